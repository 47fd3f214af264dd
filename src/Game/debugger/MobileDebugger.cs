using System.Reflection;

namespace DrumvaleTools.MobileDebugger;

/// <summary>
/// Keeps the components that want developer widgets, and finds the members that they marked with <see cref="Command"/>.
/// </summary>
public static class MobileDebugger
{
    private const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;
    private const int SubmissionPort = 587;

    public static List<Component> Components { get; private set; } = [];

    /// <summary>What the last <see cref="Scan"/> found: one record for each component with something to show.</summary>
    public static List<Minion> Minions { get; private set; } = [];

    /// <summary>The mail account that sends the log report. It comes from the environment and is never shipped.</summary>
    public static string Address { get; set; } = "";

    public static string Password { get; set; } = "";

    /// <summary>The account's SMTP server.</summary>
    public static string Host { get; set; } = "";

    public static int Port { get; set; } = SubmissionPort;

    public static void Subscribe(Component component)
    {
        if (!Components.Contains(component))
            Components.Add(component);
    }

    public static void UnSubscribe(Component component) => Components.Remove(component);

    public static void Scan(IEnumerable<Component> components)
    {
        Minions.Clear();
        foreach (var component in components)
        {
            var type = component.GetType();
            foreach (var (method, command) in Marked(type.GetMethods(PublicMembers | BindingFlags.NonPublic)))
                Method(component, method, command);
            foreach (var (field, command) in Marked(type.GetFields(PublicMembers)))
                Field(component, field.Name, command);
        }
    }

    public static void Field(Component component, string name, Command attribute) =>
        GetMinion(component).fields.Add(new FieldReference(name, attribute));

    public static void Method(Component component, MethodInfo info, Command attribute) =>
        GetMinion(component).methods.Add(new MethodReference(info, attribute));

    /// <summary>The component's record, made on first request.</summary>
    public static Minion GetMinion(Component component)
    {
        var minion = Minions.Find(candidate => candidate.component == component);
        if (minion is null)
            Minions.Add(minion = new Minion(component));
        return minion;
    }

    [Startup(StartupPhase.Reset)]
    public static void ResetStatic()
    {
        Components = [];
        Minions = [];
        Address = Environment.GetEnvironmentVariable("NEWEL_SMTP_ADDRESS") ?? "";
        Password = Environment.GetEnvironmentVariable("NEWEL_SMTP_PASSWORD") ?? "";
        Host = Environment.GetEnvironmentVariable("NEWEL_SMTP_HOST") ?? "";
        Port = ushort.TryParse(Environment.GetEnvironmentVariable("NEWEL_SMTP_PORT"), out var port) ? port : SubmissionPort;
    }

    // Reflection promises no order; metadata tokens follow the order of declaration.
    private static IEnumerable<(T Member, Command Command)> Marked<T>(T[] members) where T : MemberInfo =>
        from member in members
        let command = member.GetCustomAttributes<Command>(inherit: true).FirstOrDefault()
        where command is not null
        orderby member.MetadataToken
        select (member, command);

    /// <summary>Marks an instance method, or a public instance field, for the debugger window.</summary>
    [AttributeUsage(AttributeTargets.All)]
    public sealed class Command : Attribute
    {
        /// <summary>On a method, a line of help; on a field, the name of a method to run after each edit.</summary>
        public string? description;
        public int stepInt;

        /// <summary>The slider's minimum and maximum; an array, since an attribute cannot be given a tuple.</summary>
        public int[] rangeInt = [0, 0];
        public float stepFloat;
        public float[] rangeFloat = [0, 0];

        public Command(string description = "") => this.description = description;

        public Command(float min, float max) => rangeFloat = [min, max];
    }

    /// <summary>The marked members of one component.</summary>
    public sealed class Minion(Component component)
    {
        public readonly Component component = component;
        public readonly List<FieldReference> fields = [];
        public readonly List<MethodReference> methods = [];
    }

    public sealed record FieldReference(string field, Command attribute);

    public sealed record MethodReference(MethodInfo info, Command attribute);
}
