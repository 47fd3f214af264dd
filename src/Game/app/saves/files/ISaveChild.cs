namespace DrumvaleTools.Core.Save;

/// <summary>A part of a save record that announces its changes, so that a <see cref="SaveReflector"/> writes the record.</summary>
public interface ISaveChild
{
    event Action? Saved;
}
