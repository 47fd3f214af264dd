/// <summary>Things to draw that are worth readying before they are first seen.</summary>
public sealed class ShaderVariants : SettingsAsset
{
    // Every shader is compiled when the window opens; what a first draw still pays for is the mesh.
    public List<Mesh> Meshes = [];

    public bool IsWarmedUp { get; private set; }

    public void WarmUp()
    {
        Meshes.ForEach(Drawing.Prepare);
        IsWarmedUp = true;
    }
}
