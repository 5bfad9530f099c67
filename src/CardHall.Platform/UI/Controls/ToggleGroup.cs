using CardHall.Platform.Core;

namespace CardHall.Platform.UI.Controls;

/// <summary>
/// Toggles that exclude each other: one turned on turns the others off. Without <see cref="AllowNone"/> a click
/// cannot turn the last one off (code still can, to reset a row). Put it on a common parent of the toggles so
/// template copies get their own group.
/// </summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _members = [];

    public bool AllowNone { get; set; }

    public IReadOnlyList<Toggle> Toggles => _members;

    /// <summary>The first member that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in _members)
            {
                if (t.Value && !t.IsDestroyed)
                    return t;
            }

            return null;
        }
    }

    public bool AnyOn => ActiveToggle is not null;

    /// <summary>Turns every member off (each notified when <paramref name="notify"/>).</summary>
    public void SetAllOff(bool notify = true)
    {
        foreach (var t in _members.ToArray())
            t.Set(false, notify);
    }

    internal void Join(Toggle toggle)
    {
        if (_members.Contains(toggle))
            return;
        _members.Add(toggle);
        if (toggle.Value)
            TurnOthersOff(toggle, notify: false);
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        foreach (var t in _members.ToArray())
        {
            if (!ReferenceEquals(t, keep) && !t.IsDestroyed)
                t.Set(false, notify);
        }
    }

    protected override void OnCloned(Component source, CloneMap map)
    {
        // Members outside the copied subtree stay with the source's group.
        _members = [.. ((ToggleGroup)source)._members.Where(map.Contains).Select(map.Map)];
    }
}
