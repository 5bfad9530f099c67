using CardHall.Platform.Core;

namespace CardHall.Scenes;

/// <summary>One cell of the gallery: a title and a builder that fills a 300×200 cell centred on its object.</summary>
public sealed record GallerySection(string Title, Action<GameObject, ScreenContext> Build);
