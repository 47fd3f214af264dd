/// <summary>Gets ways of drawing ready ahead of time, so that their first use does not stutter.</summary>
public sealed class ShaderVariantLoader : Component
{
    [Serialized] private List<ShaderVariants> _variants = [];

    public void PrewarmAll()
    {
        foreach (var variants in _variants.Where(variants => !variants.IsWarmedUp))
            variants.WarmUp();
    }
}
