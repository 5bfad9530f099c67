using CardHall.Client.Art;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.Common;

/// <summary>
/// The small pieces card tables copy by name: "Chip_prefab", one chip whose sprite (and object name) the table
/// sets to a denomination's chip, and "Cardnho_prefab", a small face-down card that flies from the dealer to a seat.
/// </summary>
public static class TableBitTemplates
{
    public const string Chip = "Chip_prefab";
    public const string SmallCard = "Cardnho_prefab";

    /// <summary>Size of a chip on the felt.</summary>
    public const float ChipSize = 34;

    public const float SmallCardWidth = 46;
    public const float SmallCardHeight = 62;

    /// <summary>Registers both templates and the art they draw with (again is harmless; a template already registered stays).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ClientArt.EnsureRegistered(UiServices.Of(engine));
        CardTemplates.Register(engine);
        if (!engine.Templates.Contains(Chip))
            engine.Templates.Register(Chip, static () => BuildChip());
        if (!engine.Templates.Contains(SmallCard))
            engine.Templates.Register(SmallCard, static () => BuildSmallCard());
    }

    /// <summary>A chip (detached) showing "Chip1".</summary>
    public static GameObject BuildChip()
    {
        var obj = new GameObject(Chip);
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = "Chip1";
        sprite.SetSize(ChipSize, ChipSize);
        sprite.Depth = 40;
        return obj;
    }

    /// <summary>A small card back (detached).</summary>
    public static GameObject BuildSmallCard()
    {
        var obj = new GameObject(SmallCard);
        var sprite = obj.AddComponent<Sprite>();
        sprite.SpriteName = CardScript.BackSprite;
        sprite.SetSize(SmallCardWidth, SmallCardHeight);
        sprite.Depth = 45;
        return obj;
    }

    /// <summary>Points a chip copy at a denomination's sprite; the object takes the sprite's name too.</summary>
    public static void SetChip(GameObject chip, string spriteName)
    {
        ArgumentNullException.ThrowIfNull(chip);
        chip.Name = spriteName;
        if (chip.GetComponent<Sprite>() is { } sprite)
        {
            sprite.SpriteName = spriteName;
            sprite.SetSize(ChipSize, ChipSize);
        }
    }
}
