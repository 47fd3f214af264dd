using Metas;
using Metas.Saves;

namespace Gameplay.Skills;

/// <summary>One skill in the meta save.</summary>
public sealed class SkillSaveData : IdentifiableSaveItem<SkillType>, IUnlockable
{
    [Serialized] public bool IsUnlocked { get; set; }
}
