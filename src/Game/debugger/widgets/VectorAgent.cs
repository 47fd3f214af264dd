namespace DrumvaleTools.MobileDebugger;

/// <summary>Edits a vector of two or three numbers, each in an input of its own.</summary>
public sealed class VectorAgent : Agent
{
    private static readonly string[] PartNames = [nameof(X), nameof(Y), nameof(Z)];

    private int _count = 2;

    public List<InputFieldAgent> Inputs = [];
    public float X;
    public float Y;
    public float Z;

    public override void Load()
    {
        foreach (var input in Inputs)
            input.Owner.SetActive(false);
        X = Y = Z = 0;
        base.Load();

        float[] parts = Value() switch
        {
            Vector2 flat => [flat.X, flat.Y],
            Vector3 solid => [solid.X, solid.Y, solid.Z],
            _ => [],
        };
        _count = Math.Max(2, parts.Length);
        for (var i = 0; i < parts.Length; i++)
            Inputs[i].LoadLinked(PartNames[i], parts[i], Compile);
    }

    public void Compile()
    {
        (X, Y, Z) = (Part(0), Part(1), Part(2));
        Edit(_count == 2 ? new Vector2(X, Y) : new Vector3(X, Y, Z));

        float Part(int index) => Inputs[index].Value() as float? ?? 0;
    }
}
