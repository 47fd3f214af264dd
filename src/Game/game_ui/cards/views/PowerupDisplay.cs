/*
 * Copies a skill's name, description, mana cost and pictures onto the card's widgets whenever
 * Setup receives a record.
 */
namespace Gameplay.UI;

/// <summary>The face of a skill card, in the hand or on offer.</summary>
public sealed class PowerupDisplay
{
    [Serialized] private Label _title = null!;
    [Serialized] private Label _desc = null!;
    [Serialized] private Label _manaCostText = null!;
    [Serialized] private Image _icon = null!;
    [Serialized] private Image _bkg = null!;

    public IPowerupData? Data { get; private set; }

    public void Setup(IPowerupData data)
    {
        Data = data;
        // Data is already replaced at this point, so a record without settings is still kept while
        // the texts and pictures stay untouched.
        if (data.SkillSettings is not { } skill)
        {
            return;
        }

        _title.Text = skill.Metadata.Name.Get();
        _desc.Text = skill.Metadata.Desc.Get();
        _manaCostText.Text = $"{skill.ManaCost}";
        _icon.Picture = skill.Metadata.Icon;
        _bkg.Picture = skill.Metadata.Bkg;
    }
}
