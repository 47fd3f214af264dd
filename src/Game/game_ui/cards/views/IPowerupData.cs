using Gameplay.Skills;

namespace Gameplay.UI;

/// <summary>Anything that a card face can show: it names a skill.</summary>
public interface IPowerupData
{
    SkillSettings? SkillSettings { get; }
}
