/// <summary>A shader property by name, with its id looked up only once. In content: the name.</summary>
public struct MaterialProperty(string name) : IContentValue<MaterialProperty>
{
    public string PropertyName = name;

    private int _id = ShaderValues.Id(name);
    private bool _isSet = true;

    public int Id
    {
        get
        {
            if (!_isSet)
                _id = ShaderValues.Id(PropertyName);
            _isSet = true;
            return _id;
        }
    }

    public static MaterialProperty Read(ContentNode node) => new(node.Text);
}
