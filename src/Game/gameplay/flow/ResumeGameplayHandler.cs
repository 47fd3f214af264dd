using DrumvaleFramework;
using DrumvaleTools.Horalis;

namespace Gameplay;

/// <summary>Sets engine time and game time running at full speed.</summary>
public sealed class ResumeGameplayHandler : FrameworkHandler
{
    public static void Resume()
    {
        FrameTime.Scale = 1;
        Horalis.TimeRate = 1;
        ShaderValues.SetGlobal(PauseGameplayHandler.ShaderTimeScale, 1);
    }

    public override void Execute()
    {
        Resume();
        Continue();
    }
}
