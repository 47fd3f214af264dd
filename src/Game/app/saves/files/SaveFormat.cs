namespace DrumvaleTools.Core.Save;

/// <summary>How a record is written. Every reader recognises every form, so a change of format never strands a file.</summary>
public enum SaveFormat
{
    /// <summary>One line of JSON.</summary>
    Json,

    /// <summary>The <see cref="GraphJson"/> form, compressed and checksummed.</summary>
    Binary,

    /// <summary>Indented JSON. Reference loops are left out, and loading replaces nested objects instead of merging.</summary>
    GeneralJson,

    /// <summary>JSON that keeps shared references and loops, through "$id" and "$ref".</summary>
    GraphJson,
}
