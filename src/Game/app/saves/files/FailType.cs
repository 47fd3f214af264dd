namespace DrumvaleTools.Core.Save;

/// <summary>Why a save file was not loaded.</summary>
public enum FailType
{
    None,
    FileDoesNotExist,
    DeserializationFail,
}
