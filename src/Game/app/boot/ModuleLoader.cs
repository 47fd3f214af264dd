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
        // At once: their replacements are single instances, which would find these still there and remove themselves.
        foreach (var loaded in _loadedModules.Values)
            loaded.DestroyAtOnce();

        _loadedModules.Clear();
        _isLoaded = false;
    }
}
