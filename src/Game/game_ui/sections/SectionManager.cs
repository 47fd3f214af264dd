/*
 * Finds the sections under a container, scrolls to them by index and reports changes in which are
 * visible. While the component is enabled, each scroll event gathers the visible sections and
 * compares them with the previous set, raising SectionShown and SectionHidden for the differences.
 * Jumps are immediate, while animated moves share one routine slot, so a new one replaces the
 * last.
 */
using System.Diagnostics.CodeAnalysis;
using DrumvaleTools.Menus.Utils;

namespace UI;

/// <summary>Scrolls to the numbered sections of a scroll view, and tells when they enter and leave the view.</summary>
public sealed class SectionManager : Component
{
    private readonly RoutineSlot _focusRoutine = new();
    [Serialized] private UiRect _sectionContainer = null!;
    [Serialized] private ScrollView _scrollRect = null!;
    private ISection[] m_sections = [];
    private List<ISection> _visibleSections = [];
    private List<ISection> _spare = [];

    public event Action<ISection>? SectionShown;
    public event Action<ISection>? SectionHidden;

    /// <summary>
    /// Searched on first use and kept once anything is found, so sections added later are not
    /// noticed. An empty result is not kept, and the next use searches again.
    /// </summary>
    private ISection[] Sections =>
        m_sections.Length > 0 ? m_sections : m_sections = _sectionContainer.FindAllInChildren<ISection>(includeInactive: true);

    /// <summary>
    /// When two sections share an index, the first in the array wins.
    /// </summary>
    public bool TryGetSection(int id, [NotNullWhen(true)] out ISection? section) =>
        (section = Array.Find(Sections, candidate => candidate.Index == id)) is not null;

    public void SetActiveSection(int id, bool value)
    {
        if (TryGetSection(id, out var section))
        {
            section.SetActive(value);
        }
    }

    public void FocusOn(int id)
    {
        if (TryGetSection(id, out var section))
        {
            FocusOn(section);
        }
    }

    public void FocusOn(ISection section) => _scrollRect.FocusOnItem(section.UiRect);

    /// <summary>When <paramref name="from"/> is not negative, the move starts from that height of the content.</summary>
    public void AnimateFocusOn(int id, float speed = 5, Action? callback = null, float from = -1)
    {
        // Stopped before the lookup, so a call with an unknown index still ends the move in
        // progress.
        _focusRoutine.Stop();
        if (!TryGetSection(id, out var section))
        {
            return;
        }

        if (from >= 0)
        {
            // The point's x is 0, so a view that also scrolls sideways starts from its left edge.
            _scrollRect.FocusAtPoint(new Vector2(0, from));
        }

        _focusRoutine.Start(this, _scrollRect.FocusOnItemRoutine(section.UiRect, speed, callback));
    }

    /// <summary>
    /// Fills a new list, so the caller never holds one of the two that OnScroll reuses.
    /// </summary>
    public List<ISection> GetVisibleSections() => CollectVisible([]);

    public void OnScroll(Vector2 normalizedValue)
    {
        // Two lists take turns, which avoids allocating one per scroll. Going from sections 1 and
        // 2 to 2 and 3 announces 3 as shown, then 1 as hidden. The remembered set starts empty, so
        // the first scroll announces everything in view.
        var (before, now) = (_visibleSections, CollectVisible(_spare));
        Announce(SectionShown, now, except: before);
        Announce(SectionHidden, before, except: now);
        (_visibleSections, _spare) = (now, before);
    }

    protected override void OnEnable() => _scrollRect.Scrolled += OnScroll;

    protected override void OnDisable() => _scrollRect.Scrolled -= OnScroll;

    private static void Announce(Action<ISection>? listeners, List<ISection> sections, List<ISection> except)
    {
        for (int i = 0; i < sections.Count; i++)
        {
            if (!except.Contains(sections[i]))
            {
                listeners?.Invoke(sections[i]);
            }
        }
    }

    private List<ISection> CollectVisible(List<ISection> visible)
    {
        visible.Clear();
        // Without a camera, IsVisible falls back to each rectangle's own screen area.
        var camera = _scrollRect.FindInParents<Canvas>()?.Camera;
        foreach (var section in Sections)
        {
            if (section.UiRect.IsVisible(_scrollRect.Rect, camera))
            {
                visible.Add(section);
            }
        }

        return visible;
    }
}
