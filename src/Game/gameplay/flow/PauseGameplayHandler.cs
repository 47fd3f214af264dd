using DrumvaleFramework;
using DrumvaleTools.Horalis;

namespace Gameplay;

/// <summary>Stops game time. Engine time, and with it the screens, goes on.</summary>
public sealed class PauseGameplayHandler : FrameworkHandler
{
    internal const string ShaderTimeScale = "_GlobalTimeScale";

    public override void Execute()
    {
        EngineLog.Info("pause");
        ShaderValues.SetGlobal(ShaderTimeScale, 0);
        Horalis.TimeRate = 0;
        Continue();
    }
}
