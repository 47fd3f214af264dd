namespace Quillon.Feedback;

/// <summary>Describes objects that are shown as feedback, and how they are brought about.</summary>
public sealed class FeedbackItem
{
    public ObjectType Type;
    public ActivationMode Activation;

    /// <summary>Seconds; negative for no limit.</summary>
    public float LifeTime = -1;
    public bool KeepParent;
    public ParticleStopMode StopBehaviour = ParticleStopMode.StopEmitting;
    public List<SceneObject> Objects = [];

    [Serialized] internal string _name = "";

    internal Routine? _delayed;

    public enum ObjectType
    {
        Object,
        ParticleSystem,
        Trail,
    }

    public enum ActivationMode
    {
        Default,
        Instantiate,
        Pool,
    }
}
