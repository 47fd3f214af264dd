/// <summary>Keeps its rectangle as tall as its active children together.</summary>
public sealed class Fitter : Component
{
    public UiRect Self = null!;

    protected override void OnFrame()
    {
        var height = 0f;
        for (var i = 0; i < Self.Children.Count; i++)
        {
            if (Self.Children[i] is UiRect { Owner.IsActiveSelf: true } child)
                height += child.Size.Y;
        }

        Self.SetSize(Axis.Vertical, height);
    }
}
