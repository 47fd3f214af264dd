using DrumvaleTools.Core;

namespace Gameplay;

/// <summary>A service that lives as long as one level: initialised at load, built before the run, cleared at unload.</summary>
public abstract class GameplayModule : IModule
{
    protected bool _debug;

    private bool _isBuilt;

    public abstract void Initialise();

    /// <returns>False if the module was built already.</returns>
    public bool InternalBuild()
    {
        if (_isBuilt)
            return false;

        if (_debug)
            EngineLog.Info($"Build:{this}");

        Build();
        _isBuilt = true;
        return true;
    }

    /// <returns>False if the module was not built.</returns>
    public bool InternalClear()
    {
        if (!_isBuilt)
            return false;

        if (_debug)
            EngineLog.Info($"Clear:{this}");

        Clear();
        _isBuilt = false;
        return true;
    }

    protected virtual void Build()
    {
    }

    protected virtual void Clear()
    {
    }
}
