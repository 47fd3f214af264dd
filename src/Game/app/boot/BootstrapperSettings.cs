namespace DrumvaleFramework;

/// <summary>The objects that are created at boot, after the saves have loaded.</summary>
public sealed class BootstrapperSettings : FrameworkModule
{
    [Serialized] private Module[] _modules = [];

    public IReadOnlyList<Module> Modules => _modules;

    public override string EditorPrettyName => "Bootstrapper Settings";

    public override string EditorHelpText => "Include or exclude different modules in different build types";
}
