namespace DrumvaleTools.Core;

/// <summary>Modules keyed by the type they were registered under, initialised in registration order.</summary>
public class ModuleController<T> where T : class, IModule
{
    private readonly OrderedDictionary<Type, T> _modules = [];
    private bool _isInitialised;

    /// <summary>Adds the module unless <typeparamref name="U"/> is taken. A latecomer is initialised at once.</summary>
    public bool Register<U>(U module) where U : T
    {
        if (!_modules.TryAdd(typeof(U), module))
            return false;
        if (_isInitialised)
            module.Initialise();
        return true;
    }

    /// <summary>The module registered under exactly <typeparamref name="U"/>, or null.</summary>
    public U? Get<U>() where U : class, T => _modules.TryGetValue(typeof(U), out var module) ? (U)module : null;

    public T[] GetAll() => [.. _modules.Values];

    public void Initialise()
    {
        _isInitialised = true;
        foreach (var module in GetAll())
            module.Initialise();
    }
}
