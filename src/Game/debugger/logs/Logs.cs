using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;

/// <summary>Captures the engine's log and shows it as filtered lines, newest on top, touching one line a frame.</summary>
public sealed class Logs : Component
{
    private readonly List<Label> _texts = [];
    private Routine? _drawing;
    private Routine? _resizing;

    public SceneObject Template = null!;
    public UiRect Panel = null!;
    public UiRect Holder = null!;
    public FontWeight Font = FontWeight.SemiBold;
    public Color ActiveColor = Color.White;
    public Color InactiveColor = Color.Grey;
    public float Size = 28;

    /// <summary>Messages whose kind has a higher number are not captured.</summary>
    public LogKind Severity = LogKind.Exception;

    public bool Type = true;
    public bool Date = true;
    public bool Trace = true;
    public List<Filter> Filters = [];
    public readonly List<LogKind> Types = [];
    public readonly List<Log> Items = [];

    /// <summary>Raised when a full draw has finished.</summary>
    public event Action? Drawn;

    public void Initialize()
    {
        EngineLog.Logged += OnLogged;
        foreach (var filter in Filters)
        {
            filter.Toggled += on => OnToggled(filter, on);
            filter.Image.Get<Button>()?.Clicked += filter.Toggle;
            filter.Activate();
        }
    }

    public void HandleLog(string message, string trace, LogKind type)
    {
        if (type > Severity)
            return;

        var log = new Log(FrameTime.UtcDate, message, trace, type);
        Items.Add(log);
        TryDraw(log);
        if (TryGetFilter(type, out var filter))
            filter.Add();
    }

    public void TryDraw(Log log)
    {
        if (log.Drawn || !Types.Contains(log.Type))
            return;

        Create().Text = Build(log);
        log.Drawn = true;
    }

    public Label Create()
    {
        var text = Template.Clone(Holder).Get<Label>()!;
        text.Transform.MakeFirstSibling();
        text.Owner.SetActive(true);
        (text.Weight, text.FontSize) = (Font, Size);
        _texts.Add(text);
        return text;
    }

    /// <summary>The message is shown as text on one line, its control characters escaped as the log file writes them.</summary>
    public string Build(Log log) =>
        $"<b>{(Type ? $"{log.TypeMark} " : "")}{(Date ? $"{log.DateMark} " : "")}{MessageText.Escaped(log.Message)}</b>"
        + (Trace ? $"\n{log.Trace}" : "");

    public void DrawTexts() => Restart(ref _drawing, DrawRoutine());

    public void ClearTexts()
    {
        foreach (var text in _texts)
            text.Owner.Destroy();
        _texts.Clear();
        foreach (var log in Items)
            log.Drawn = false;
    }

    public void Open()
    {
        DrawTexts();
        Resize(Size);
    }

    public void Close() => ClearTexts();

    public void Refresh()
    {
        ClearTexts();
        DrawTexts();
    }

    public void Resize(float size)
    {
        Size = size;
        Restart(ref _resizing, ResizeRoutine(size));
    }

    public bool AddFilter(LogKind type)
    {
        if (Types.Contains(type))
            return false;

        Types.Add(type);
        Refresh();
        return true;
    }

    public bool RemoveFilter(LogKind type)
    {
        if (!Types.Remove(type))
            return false;

        Refresh();
        return true;
    }

    /// <returns>True when the type is now shown.</returns>
    public bool ToggleFilter(LogKind type) => !RemoveFilter(type) && AddFilter(type);

    public void ToggleFilter(int index) => Filters.ElementAtOrDefault(index)?.Toggle();

    public bool TryGetFilter(LogKind type, [NotNullWhen(true)] out Filter? filter) =>
        (filter = Filters.Find(candidate => candidate.Type == type)) is not null;

    public void ClearItems()
    {
        Items.Clear();
        ClearFiltersCount();
    }

    public void ClearFiltersCount() => Filters.ForEach(filter => filter.Clear());

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => EngineLog.Logged -= OnLogged;

    private void OnLogged(LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Kind);

    private void OnToggled(Filter filter, bool on)
    {
        filter.Image.Color = on ? ActiveColor : InactiveColor;
        _ = on ? AddFilter(filter.Type) : RemoveFilter(filter.Type);
    }

    // A pass that is still under way would draw its lines out of order among the new one's.
    private void Restart(ref Routine? routine, IEnumerator<Wait> steps)
    {
        StopRoutine(routine);
        routine = Enabled ? StartRoutine(steps) : null;
    }

    private IEnumerator<Wait> DrawRoutine()
    {
        yield return Wait.Frame;
        for (var i = 0; i < Items.Count; i++)
        {
            TryDraw(Items[i]);
            yield return Wait.Frame;
        }

        Drawn?.Invoke();
    }

    private IEnumerator<Wait> ResizeRoutine(float size)
    {
        yield return Wait.Frame;
        for (var i = _texts.Count - 1; i >= 0 && i < _texts.Count; i--)
        {
            _texts[i].FontSize = size;
            yield return Wait.Frame;
        }
    }

    /// <summary>One captured message.</summary>
    public sealed class Log(DateTime date, string message, string trace, LogKind type)
    {
        public DateTime Date { get; } = date;

        public string Message { get; } = message;

        public string Trace { get; } = trace;

        public LogKind Type { get; } = type;

        /// <summary>Whether a line shows it now.</summary>
        public bool Drawn { get; set; }

        public string TypeMark => Type switch
        {
            LogKind.Error or LogKind.Exception => "<sprite name=error>",
            LogKind.Warning => "<sprite name=warning>",
            LogKind.Log => "<sprite name=log>",
            _ => "",
        };

        public string DateMark => $"[{Date.Hour}:{Date.Minute}:{Date.Second}]";

        /// <summary>Its lines in the mailed report, as HTML.</summary>
        public string Build() => $"{TypeMark} {DateMark} {Html(Message)}<br/>{Html(Trace is "" ? "" : $"{Trace.TrimEnd()}\n")}";

        private static string Html(string text) => WebUtility.HtmlEncode(text).ReplaceLineEndings("<br/>");
    }

    /// <summary>The button that shows or hides one kind of message, and counts them.</summary>
    public sealed class Filter
    {
        public LogKind Type;
        public Label Text = null!;
        public Image Image = null!;
        public int count;
        public bool active = true;

        public event Action<bool>? Toggled;

        public void Toggle() => SetActive(!active);

        public void Activate() => SetActive(true);

        public void Add() => SetCount(count + 1);

        public void Clear() => SetCount(0);

        private void SetActive(bool on)
        {
            active = on;
            Toggled?.Invoke(on);
        }

        private void SetCount(int value)
        {
            count = value;
            Text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
