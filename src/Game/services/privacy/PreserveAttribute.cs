namespace Drumvale.PrivacyAPI.Dto;

/// <summary>Marks what must stay in the build although nothing in the game refers to it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum | AttributeTargets.Property)]
public sealed class PreserveAttribute : Attribute;
