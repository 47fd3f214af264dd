using Metas;
using Metas.Saves;

namespace Gameplay.Skills;

/// <summary>One skill in a world's record. The equipped ones form the run's deck.</summary>
public sealed class GameplaySkillSaveData : IdentifiableSaveItem<SkillType>, IUnlockable, IEquippable
{
    [Serialized] public bool IsUnlocked { get; set; }

    [Serialized] public bool IsEquipped { get; set; }
}
