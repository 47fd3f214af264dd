namespace Gameplay;

/// <summary>The run's deck. In the very first run its first hand is stacked for the tutorial.</summary>
public sealed class PowerupDeck(IEnumerable<PowerupCard> all, DeckRules rules, CardState startState = CardState.InPool)
    : Deck<PowerupCard>(all, rules, startState)
{
    private readonly ProgressionSave _save = SaveMaster.GetSave<ProgressionSave>();
    private bool _hasDoneFirstDraw;

    protected override void ManipulatePoolStack(List<PowerupCard> list)
    {
        // The attempt in progress has been counted already.
        if (_hasDoneFirstDraw || _save.World.Current > 0 || _save.CurrentWorld.Attempt > 1)
            return;

        _hasDoneFirstDraw = true;
        EngineLog.Info("manipulate pool stack");

        foreach (var (i, skill) in GameLoop.Database.GetCurrentLevelCombatSettings().FirstSkillsDrawn.Index())
            list.Find(card => card.Type == skill)?.SetOrder(list.Count + i);
    }
}
