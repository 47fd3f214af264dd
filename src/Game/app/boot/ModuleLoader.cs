namespace DrumvaleFramework;

/// <summary>Creates the boot modules' objects, and can destroy them again.</summary>
public sealed class ModuleLoader(IReadOnlyList<Module> modules)
{
    private readonly Dictionary<Module, SceneObject> _loadedModules = [];
    private bool _isLoaded;

    public void LoadAll()
    {
        if (_isLoaded)
            return;

        foreach (var module in modules.Where(module => module.ShouldBeEnabled))
            LoadModule(module);

        _isLoaded = true;
    }

    public void LoadModule(Module module) => _loadedModules[module] = module.Template.Clone();

    public void UnloadAll()
    {
        foreach (var loaded in _loadedModules.Values)
            loaded.Destroy();

        _loadedModules.Clear();
        _isLoaded = false;
    }
}
