namespace DrumvaleTools.Menus;

/// <summary>Whether a screen's template is loaded with the library or when it is first needed.</summary>
public enum MenuLoadMode
{
    Asset,
    OnDemand,
}
