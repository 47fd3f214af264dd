/*
 * Starts the level reload on a click and hides itself, listening only from the end of its showing
 * to the start of its hiding, so clicks during those transitions do nothing.
 */
using DrumvaleTools.Menus;
using DrumvaleTools.Menus.Utils;
using Gameplay;

namespace Menus;

/// <summary>A developer's screen with one button, which reloads the level.</summary>
public sealed class TestMenu : Menu
{
    [Serialized] private MenuButton _reloadButton = null!;

    public void OnReload()
    {
        SequenceProvider.ReloadLevelSequence().Start();
        Hide();
    }

    protected override void OnShowEnd()
    {
        base.OnShowEnd();
        _reloadButton.Clicked += OnReload;
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        _reloadButton.Clicked -= OnReload;
    }
}
