/*
 * Photographs the game in sittings, each a new session with empty saves in the one shared window.
 * Run picks the sittings that --only names and adds up their errors for the exit code. Each
 * sitting brings the game to a state, by the bot, by waiting or by staging it directly, and calls
 * Shoot, which writes into the folder that Run has set beforehand. Enemies, ailments and skills
 * are staged in a rehearsal, while screens and worlds come from ordinary runs.
 */
using System.CommandLine;
using System.IO;
using System.Text.Json;
using DrumvaleTools.Menus;
using Gameplay;
using Gameplay.Combat;
using Gameplay.Skills;
using Menus;
using Newel.Desktop;

namespace Newel.Playtest;

/// <summary>Photographs every screen, world, enemy and skill in the real game.</summary>
internal sealed class ShotsVerb : Command
{
    private const int Seed = 1;
    private const int WorldCount = 4;

    /// <summary>A few attempts at world 1, each with the upgrades that the last one paid for.</summary>
    private const double SecondsToWin = 15 * 60;

    private readonly Option<string> _out = new("--out") { DefaultValueFactory = _ => "shots" };
    private readonly Option<string?> _only = new("--only") { Description = "One of: screens, worlds, enemies, ailments, skills." };
    private readonly SizeOption _size = new();

    private string _folder = "";

    public ShotsVerb()
        : base("shots", "Photographs every screen, world, enemy and skill (needs a display).")
    {
        Add(_out);
        Add(_only);
        Add(_size);
        SetAction(Run);
    }

    /// <summary>
    /// Enemies are spawned above the hero, so this turns true once one has come within 0.8 above
    /// him; one below him counts as well.
    /// </summary>
    private static bool IsFighting() =>
        EnemyMaster.Alive.Exists(enemy => enemy.Transform.Position.Y < Staging.Hero.Transform.Position.Y + 0.8f);

    /// <summary>
    /// While there is no chest the comparison is with null, which is false, so the wait simply goes
    /// on.
    /// </summary>
    private static bool IsAtChest() => Stage.Find<Chest>()?.Transform.Position.Y < Staging.Hero.Transform.Position.Y + 0.7f;

    private static void StartRun(Session session)
    {
        // Bot.StartRun serves as the condition itself: it is called before each frame until it
        // returns true.
        session.Until("the home screen", Bot.StartRun);
        session.Until("the cards", Staging.IsShown<PowerupMenu>);
    }

    /// <summary>A run in which no wave comes and the hero cannot fall.</summary>
    private static void StartRehearsal(Session session)
    {
        Staging.BeginAtWorld(1);
        StartRun(session);
        Staging.Rehearse();
    }

    /// <summary>
    /// How long after the cast the picture is taken; 0.5 is about 30 frames. A skill not named here
    /// gets 0.7, so a new one is still photographed.
    /// </summary>
    private static double SecondsToPeak(SkillType skill) => skill switch
    {
        SkillType.Uppercut or SkillType.Fireball or SkillType.TriplePunch or SkillType.Reroll => 0.5,
        SkillType.MegaDash or SkillType.Fire or SkillType.Void or SkillType.MegaHook => 1.1,
        SkillType.Boulder or SkillType.Landslide or SkillType.MeteorRain or SkillType.Hook => 1.5,
        _ => 0.7,
    };

    private static void ClearStair(Session session)
    {
        // The ten seconds of play after the kill keep the last subject's end out of the next
        // picture.
        EnemyMaster.KillAll();
        session.Advance(10);
    }

    private int Run(ParseResult options)
    {
        _folder = Directory.CreateDirectory(options.GetValue(_out)!).FullName;
        using var window = new GameWindow(options.GetValue(_size) ?? (540, 960));

        (string Subject, Action<Session> Shoot)[] sittings =
        [
            ("screens", ShootScreens),
            .. Enumerable.Range(1, WorldCount).Select(world => ("worlds", ShooterOf(world))),
            ("enemies", ShootEnemies),
            ("ailments", ShootAilments),
            ("skills", ShootSkills),
        ];

        var errors = 0;
        // Without --only, each subject is compared with itself and so passes. The four world
        // sittings share one subject and are chosen together.
        foreach (var sitting in sittings.Where(sitting => (options.GetValue(_only) ?? sitting.Subject) == sitting.Subject))
        {
            // Disposed at the end of each turn, which shuts the game down before the next sitting
            // starts it again; the window outlives them all.
            using var session = new Session(Seed, window);
            sitting.Shoot(session);
            errors += session.Recorder.Errors.Count;
        }

        return errors == 0 ? 0 : 1;

        Action<Session> ShooterOf(int world) => session => ShootWorld(session, world);
    }

    /// <summary>
    /// One continuous playthrough: each step starts from the state the last one left, so the order
    /// cannot be changed freely. Where no bot is passed, nobody plays, and the screen stays as it
    /// is for its picture.
    /// </summary>
    private void ShootScreens(Session session)
    {
        var bot = new Bot(PlayStyle.Keen, Seed);
        // There may be no menu manager yet in the first frames; null compares as false and the
        // wait continues.
        session.Until("the loading screen", () => MenuManager.Instance?.Menus.Count > 0);
        Shoot("screen_loading");
        ShootWhenShown<HomeMenu>("screen_home");

        StartRun(session);
        // The tutorial is known by its slow motion, a time scale below 1.
        session.Until("the tutorial", () => FrameTime.Scale < 1);
        session.Advance(1.5);
        Shoot("screen_tutorial");

        session.Until("a played card", () => Staging.Cards.Deck.History.Played.Count > 0, bot: bot);
        session.Until("a fight", IsFighting);
        session.Advance(0.5);
        Shoot("screen_fight");

        PressSpace();
        Shoot("screen_pause");
        // The second press closes the pause again, or the wait for the chest would get nowhere.
        PressSpace();

        session.Until("the chest", IsAtChest, bot: bot);
        Shoot("screen_chest");
        // The condition is tested before the bot acts, so the wait ends with the offer still open,
        // before the bot can choose from it.
        session.Until("the skill offer", () => Menu.TryGetActiveMenu<SkillOfferMenu>(out _), bot: bot);
        ShootWhenShown<SkillOfferMenu>("screen_offer");
        session.Until("the second wave", () => Staging.Waves.SpawnIndex > 0, bot: bot);

        Staging.KillHero();
        ShootWhenShown<FailMenu>("screen_fail");
        session.Until("the continue button", Bot.Continue);
        ShootWhenShown<HomeMenu>("screen_upgrades");

        // Won by play, so that the screen pays what the last wave is worth; ended by hand only if the bot cannot win.
        if (!session.TryUntil(Staging.IsShown<WinMenu>, SecondsToWin, bot))
        {
            // The time may have run out between runs, so a run must be under way before it is
            // ended as a success.
            session.Until("the next run", Staging.IsShown<PowerupMenu>, bot: bot);
            GameLoop.LevelController!.DebugPlaySuccess();
        }

        ShootWhenShown<WinMenu>("screen_win");

        void ShootWhenShown<T>(string name) where T : Menu
        {
            // The name goes into the message if the screen never shows: "Stuck: waited 60 s for
            // screen_fail."
            session.Until(name, Staging.IsShown<T>);
            session.Advance(1.2);
            Shoot(name);
        }

        void PressSpace()
        {
            InputQueue.KeyDown(Key.Space);
            InputQueue.KeyUp(Key.Space);
            session.Advance(0.5);
        }
    }

    private void ShootWorld(Session session, int world)
    {
        Staging.BeginAtWorld(world);
        session.Until("the home screen", Staging.IsAtHome);
        session.Advance(1);
        Shoot($"world_{world}_home");

        StartRun(session);
        session.Until("a fight", IsFighting);
        session.Advance(0.5);
        Shoot($"world_{world}_fight");
    }

    private void ShootEnemies(Session session)
    {
        StartRehearsal(session);
        foreach (var archetype in Enum.GetValues<EnemyArchetype>())
        {
            ClearStair(session);
            Staging.Spawn(archetype, heightAboveHero: 3);
            // The result is ignored on purpose: an enemy that has not come near within five
            // seconds is photographed where it is, and the others still get their turn.
            session.TryUntil(IsFighting, withinSeconds: 5);
            session.Advance(0.3);
            Shoot($"enemy_{archetype}");
        }
    }

    /// <summary>A goblin in each ailment, a moment after the hit that gave it.</summary>
    private void ShootAilments(Session session)
    {
        StartRehearsal(session);
        foreach (var element in (DamageType[])[DamageType.Fire, DamageType.Cold, DamageType.Physical, DamageType.Ligthning])
        {
            ClearStair(session);
            var goblin = Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 2.2f);
            // Far more than the 5 damage below, so that the goblin outlives the hit and can be
            // seen with its ailment. The inflict chance of 1 leaves nothing to luck.
            goblin.Combat.SetMaxHp(200);
            session.Advance(0.5);
            Battlefield.ProcessDamage(new DamageEvent
            {
                Damage = new Damage { Value = 5, Type = element, CreateAilment = true, AilmentInflictChance = 1 },
                Position = goblin.Combat.Center,
                Normal = -Vector3.UnitZ,
                HitEntity = goblin.Combat.HitBox,
                OriginEntity = Staging.Hero.Combat,
                DisplayText = true,
            });
            session.Advance(0.6);
            Shoot($"ailment_{element.ToAilment().ToString().ToLowerInvariant()}");
        }
    }

    private void ShootSkills(Session session)
    {
        StartRehearsal(session);
        foreach (var skill in Enum.GetValues<SkillType>())
        {
            ClearStair(session);
            // Four goblins in a zigzag: heights 2, 2.4, 2.8 and 3.2, at sides -0.5 and 0.5 in
            // turn.
            for (var i = 0; i < 4; i++)
                Staging.Spawn(EnemyArchetype.BaseT1, heightAboveHero: 2 + 0.4f * i, side: i % 2 - 0.5f).Combat.SetMaxHp(200);

            session.Until("a fight", IsFighting);
            Staging.Cast(skill);
            session.Advance(SecondsToPeak(skill));
            // MeteorRain becomes skill_meteor_rain.png.
            Shoot($"skill_{JsonNamingPolicy.SnakeCaseLower.ConvertName(skill.ToString())}");
        }
    }

    private void Shoot(string name)
    {
        var file = Path.Combine(_folder, $"{name}.png");
        File.WriteAllBytes(file, Drawing.CapturePng()!);
        Session.Print(new { file });
    }
}
