using DrumvaleTools.Vault;
using Metas;

namespace Newel.Tests;

/// <summary>The engine with the saves loaded and the meta layer up, and nothing else of the game.</summary>
internal sealed class MetaEngine : TestEngine
{
    public MetaEngine(IEnumerable<(string, string)>? content = null, IFileStore? files = null)
        : base(content, configure: machine => machine with { Files = files ?? machine.Files }) => Boot();

    public static float Gold => AccountType.Global.ToAccount()!.Get(CurrencyType.Soft);

    public static void Earn(float gold) => Meta.Trade.GainCurrency(CurrencyType.Soft, gold, RewardMetaData.None());

    public void Relaunch(bool crash = false, Action? whileStopped = null)
    {
        Restart(crash, whileStopped);
        Boot();
    }

    private void Boot()
    {
        SaveMaster.LoadAll();
        Finish(Meta.Initialise());
    }
}
