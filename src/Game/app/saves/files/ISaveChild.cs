namespace DrumvaleTools.Core.Save;

/// <summary>A part of a save record that announces its changes, for a <see cref="SaveReflector"/> to act on.</summary>
public interface ISaveChild
{
    event Action? Saved;
}
