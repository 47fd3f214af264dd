namespace Quillon.Stats;

/// <summary>A number that many independent sources change a little: a speed, a damage factor, the time scale.</summary>
public sealed class FloatStat(float baseValue, StatMasterModifier? masterModifier = null) : Stat<float>(baseValue, masterModifier)
{
    public override void UpdateValue()
    {
        _value = (_baseValue + Modifier.PreAdditiveModifier.TotalModifier)
            * Modifier.MultiplicativeModifier.TotalModifier
            * Modifier.AdditivePercentageModifier.TotalModifier
            * Modifier.PercentageModifier.TotalModifier
            + Modifier.PostAdditiveModifier.TotalModifier;
        base.UpdateValue();
    }
}
