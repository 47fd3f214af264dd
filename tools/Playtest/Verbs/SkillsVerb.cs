/*
 * Plays one seeded fight without a skill as the control, then again for each skill in a session of
 * its own, and prints how far each tally moved from the control's. The exit code is 0 only if no
 * run recorded errors and each skill's effect was above zero.
 */
using System.CommandLine;
using Gameplay;
using Gameplay.Skills;
using Menus;

namespace Newel.Playtest;

/// <summary>Plays each skill in the same fight, without a window, and prints what it gained over playing none.</summary>
internal sealed class SkillsVerb : Command
{
    private const int Seed = 1;

    public SkillsVerb()
        : base("skills", "Measures what each skill does to a pack of goblins.") => SetAction(_ => Run());

    private static int Run()
    {
        var control = Try(skill: null);
        var isSound = control.Errors == 0;
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            var (tally, mana, errors) = Try(skill);
            var (measure, effect) = (tally - control.Tally).For(skill);
            Session.Print(new { Skill = skill.ToString(), mana, Effect = MathF.Round(effect, 1), measure, errors });
            // Judges the unrounded effect: 0.04 prints as 0 but still passes. A failure here
            // doesn't stop the remaining skills from being measured.
            isSound &= errors == 0 && effect > 0;
        }

        return isSound ? 0 : 1;
    }

    private static (SkillTrial.Tally Tally, int Mana, int Errors) Try(SkillType? skill)
    {
        using var session = new Session(Seed);
        Staging.BeginAtWorld(1);
        session.Until("the home screen", Bot.StartRun);
        session.Until("the cards", Staging.IsShown<PowerupMenu>);
        Staging.Rehearse();
        EnemyMaster.KillAll();
        session.Until("a full hand", Staging.Cards.Deck.IsHandFull);

        var trial = new SkillTrial();
        // The trial must have joined before it begins, and its result is read only after the full
        // trial time has been advanced.
        session.Until("the fight", () => trial.IsJoined);
        trial.Begin(skill);
        session.Advance(SkillTrial.Seconds);
        return (trial.Result, skill?.ToSettings().ManaCost ?? 0, session.Recorder.Errors.Count);
    }
}
