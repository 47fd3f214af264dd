namespace Newel.Engine;

/// <summary>How heavy letters are drawn.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,

    /// <summary>Bold, fattened and with rounded corners: for titles and numbers.</summary>
    Black,
}
