using DrumvaleTools.Core.Helpers;
using DrumvaleTools.Menus.Utils;

namespace Metas.Gauges;

/// <summary>Shows both kinds of progression on gauges, and a popup that holds the plain one at each new level.</summary>
public sealed class XpProgressionDemo : Component
{
    [Serialized] private SceneObject _popup = null!;
    [Serialized] private MenuButton _continueBt = null!;
    [Serialized] private Label _levelText = null!;
    [Serialized] private AnimatedDemo _base = new();
    [Serialized] private ShardingDemo _sharding = new();

    private bool _continue;

    public XpProgression Base => (XpProgression)_base.Progression!;

    public ShardingProgression Sharding => (ShardingProgression)_sharding.Progression!;

    protected override void OnStart()
    {
        _base.Start();
        _sharding.Start();
        _popup.SetActive(false);
        Base.LevelChanged += ShowPopup;
        Base.AnimationShouldContinue += ShouldContinue;
        _continueBt.Clicked += Continue;
    }

    protected override void OnDestroy()
    {
        _base.Progression?.LevelChanged -= ShowPopup;
        _base.Progression?.AnimationShouldContinue -= ShouldContinue;
        _continueBt.Clicked -= Continue;
    }

    private void ShowPopup(int level)
    {
        _continue = false;
        _levelText.Text = $"LEVEL {level + 1}";
        _popup.SetActive(true);
    }

    // The end of the curve opens no level, so no popup would ever release it.
    private bool ShouldContinue() => _continue || Base.IsMaxedOut();

    private void Continue()
    {
        _continue = true;
        _popup.SetActive(false);

        // The gate forgets a condition once it has opened.
        this.DelayOneFrame(() =>
        {
            Base.AnimationShouldContinue += ShouldContinue;
            _continue = false;
        });
    }

    /// <summary>A progression and the gauge that shows it.</summary>
    public abstract class Demo
    {
        [Serialized] protected GaugeProgression _gauge = null!;
        [Serialized] protected ProgressionSettings _settings = null!;
        [Serialized] protected GaugeUISettings? _uiSettings;
        [Serialized] protected float _startXp;

        /// <summary>Null until <see cref="Start"/>.</summary>
        public IProgression? Progression { get; private set; }

        public void Start()
        {
            Progression = Create();
            Progression.LevelChanged += DebugStageUp;
            Progression.XpChanged += DebugChange;
            _gauge.Register(Progression);
        }

        protected abstract IProgression Create();

        protected virtual void DebugStageUp(int level)
        {
        }

        protected virtual void DebugChange(float xp)
        {
        }
    }

    /// <summary>Levels rise by themselves.</summary>
    public sealed class AnimatedDemo : Demo
    {
        protected override IProgression Create() => new XpProgression(_startXp, _settings, _uiSettings);
    }

    /// <summary>Levels rise on request.</summary>
    public sealed class ShardingDemo : Demo
    {
        [Serialized] private int _startLevel;

        protected override IProgression Create() =>
            new ShardingProgression(_startXp, new Level(_startLevel), _settings, _uiSettings);
    }
}
