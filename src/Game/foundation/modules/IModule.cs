namespace DrumvaleTools.Core;

/// <summary>Something that a <see cref="ModuleController{T}"/> holds and initialises.</summary>
public interface IModule
{
    void Initialise();
}
