namespace Gameplay.Combat;

/// <summary>
/// Flashes renderers on a hit, and leaves them in their death colours after the last. Colours pair up by index.
/// </summary>
public sealed class ChangeColorEventAction : AnyEventAction
{
    [Serialized] private Renderer[] _renderers = [];
    [Serialized] private MaterialProperty _emissiveProperty = new("_Emission");
    [Serialized] private AnimationData _animationData = new();
    [Serialized] private Color[] _deathColors = [];

    private Color[] _defaultColors = [];
    private Routine? _flash;

    protected override bool _forceDeathEvent => true;

    /// <summary>For authoring: takes the death colours from what the renderers' materials show now.</summary>
    public void FillDeathColors() => _deathColors = ColorsOf(renderer => renderer.SharedMaterial);

    /// <summary>For authoring: takes the flash colours from what the renderers' materials show now.</summary>
    public void FillEmissiveColors() => _animationData.EmissiveColors = ColorsOf(renderer => renderer.SharedMaterial);

    public override void OnDamage(DamageResult result)
    {
        if (_hp is not { Hp.Value: <= 0 })
            base.OnDamage(result);
    }

    public override void OnDeath(IHaveHp entity, DamageResult result) => Settle(_deathColors);

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultColors = ColorsOf(renderer => renderer.Material);
    }

    protected override void OnEnable() => Settle(_defaultColors);

    protected override void React(SceneObject? touched)
    {
        if (_flash is not null && !_animationData.ResetOnTakingDamage)
            return;
        StopRoutine(_flash);
        _flash = StartRoutine(Flash());
    }

    private IEnumerator<Wait> Flash()
    {
        Paint(_animationData.EmissiveColors);
        yield return Wait.Seconds(_animationData.ColorDuration);
        Paint(_defaultColors);
        _flash = null;
    }

    private void Settle(Color[] colors)
    {
        StopRoutine(_flash);
        _flash = null;

        // The defaults first, so that a renderer without a colour of its own is not left in mid-flash.
        Paint(_defaultColors);
        Paint(colors);
    }

    private void Paint(Color[] colors)
    {
        for (var i = 0; i < _renderers.Length && i < colors.Length; i++)
            _renderers[i].Material.SetColor(_emissiveProperty.Id, colors[i]);
    }

    private Color[] ColorsOf(Func<Renderer, Material> material) =>
        [.. _renderers.Select(renderer => material(renderer).GetColor(_emissiveProperty.Id))];

    public sealed class AnimationData
    {
        public Color[] EmissiveColors = [];
        [Seconds] public float ColorDuration;

        /// <summary>Whether a hit during a flash starts it over.</summary>
        public bool ResetOnTakingDamage;
    }
}
