using System.Runtime.CompilerServices;
using CardHall.Platform.Rendering;

namespace CardHall.Client.Art;

/// <summary>Registers a screen's sprite sheet into an atlas once, however many screens ask for it.</summary>
public static class AtlasOnce
{
    private static readonly ConditionalWeakTable<SpriteAtlas, HashSet<Type>> Registered = [];

    public static void Register<TPainter>(SpriteAtlas atlas, Func<TPainter> make)
        where TPainter : ISpritePainter
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(make);
        var done = Registered.GetOrCreateValue(atlas);
        lock (done)
        {
            if (!done.Add(typeof(TPainter)))
                return;
        }

        atlas.Register(make());
    }
}
