namespace UI.Samples;

/// <summary>A popup that shows one message.</summary>
public sealed class NoticePopup : Popup<string>
{
    [Serialized] private Label _message = null!;

    public override void Setup(string data)
    {
        base.Setup(data);
        _message.Text = data;
    }
}
