namespace DrumvaleTools.MobileDebugger;

/// <summary>The rows of facts in the infos tab.</summary>
public sealed class Infos : Component
{
    private readonly List<InfoGroupUI> _groups = [];

    public InfoGroupUI Template = null!;

    public FontWeight font { get; set; } = FontWeight.Bold;

    public void Clear()
    {
        foreach (var group in _groups)
            group.Owner.Destroy();
        _groups.Clear();
    }

    public void Create(string name, string content)
    {
        var group = Template.Clone(Transform);
        group.InfoNameText.Weight = group.InfoValueText.Weight = font;
        group.Owner.SetActive(true);
        group.InfoNameText.Text = name;
        group.InfoValueText.Text = content;
        _groups.Add(group);
    }
}
