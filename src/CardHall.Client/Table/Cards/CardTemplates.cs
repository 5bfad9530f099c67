using CardHall.Client.Art;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.DragDrop;

namespace CardHall.Client.Table.Cards;

/// <summary>The card templates seats and tables copy: "CardItem" (a card view) and "CardItemDrag" (one the player can drag).</summary>
public static class CardTemplates
{
    public const string CardItem = "CardItem";
    public const string CardItemDrag = "CardItemDrag";

    /// <summary>Registers both templates and the frame art with the engine (again is harmless).</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CardFrameArt.EnsureRegistered(UiServices.Of(engine).Atlas);
        if (!engine.Templates.Contains(CardItem))
            engine.Templates.Register(CardItem, static () => Build(CardItem).GameObject);
        if (!engine.Templates.Contains(CardItemDrag))
            engine.Templates.Register(CardItemDrag, static () => BuildDraggable().GameObject);
    }

    /// <summary>A card view showing its back: the picture on the card object itself (it takes the clicks), the frame as its child.</summary>
    public static CardScript Build(string name = CardItem, GameObject? parent = null)
    {
        var obj = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var picture = obj.AddComponent<Sprite>();
        picture.SpriteName = CardScript.BackSprite;
        picture.SetSize(CardPainter.Width, CardPainter.Height);
        picture.Depth = 2;
        picture.HitArea = true;

        var frameObj = new GameObject("vienbai", obj);
        var frame = frameObj.AddComponent<Sprite>();
        frame.SpriteName = CardFrameArt.Frame;
        frame.SetSize(CardFrameArt.Width, CardFrameArt.Height);
        frame.Depth = 1;
        frameObj.SetActive(false);

        var card = obj.AddComponent<CardScript>();
        card.Background = picture;
        card.vienbai = frameObj;
        return card;
    }

    /// <summary>A card view that the player can drag; it rises to the item's drag depth while carried.</summary>
    public static CardScript BuildDraggable(GameObject? parent = null)
    {
        var card = Build(CardItemDrag, parent);
        card.GameObject.AddComponent<DragDropItem>();
        return card;
    }
}
