using System.Runtime.CompilerServices;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;

namespace CardHall.Platform.UI.Controls;

/// <summary>The localisation table the widgets of one engine resolve keys with (set once at start-up).</summary>
public static class UiLocalization
{
    private static readonly ConditionalWeakTable<Engine, LocalizationTable> Tables = [];

    public static void Use(Engine engine, LocalizationTable table)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(table);
        Tables.AddOrUpdate(engine, table);
    }

    /// <summary>The engine's table, or null before one is set (keys then show as themselves).</summary>
    public static LocalizationTable? Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Tables.TryGetValue(engine, out var table) ? table : null;
    }
}
