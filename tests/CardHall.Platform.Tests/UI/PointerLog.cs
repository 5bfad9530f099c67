/*
 * Turns pointer callbacks into text lines, so that a test can compare the order and target of
 * events with a plain list. Give several logs the same Into list to see the order across objects;
 * otherwise each keeps its own.
 */
using CardHall.Platform.Core;
using CardHall.Platform.Input;

namespace CardHall.Platform.Tests.UI;

/// <summary>Records pointer callbacks on its object as "name:event" lines into a shared list.</summary>
internal sealed class PointerLog : Component, IPressHandler, IClickHandler, IDragHandler
{
    public List<string> Into { get; set; } = [];

    public void OnPress(PointerEventData pointer) => Into.Add($"{GameObject.Name}:press");

    public void OnRelease(PointerEventData pointer) => Into.Add($"{GameObject.Name}:release");

    public void OnClick(PointerEventData pointer) => Into.Add($"{GameObject.Name}:click");

    public void OnDragStart(PointerEventData pointer) => Into.Add($"{GameObject.Name}:dragstart");

    /// <summary>
    /// Each delta is rounded to at most one decimal and whole numbers show none, as in "drag
    /// 20,-7.5".
    /// </summary>
    public void OnDrag(PointerEventData pointer) => Into.Add($"{GameObject.Name}:drag {pointer.Delta.X:0.#},{pointer.Delta.Y:0.#}");

    public void OnDragEnd(PointerEventData pointer) =>
        Into.Add($"{GameObject.Name}:dragend over {pointer.ObjectUnderPointer(GameObject)?.Name ?? "nothing"}");
}
