/*
 * Selects which lifecycle or application callback Component.Invoke runs on a component.
 */
namespace CardHall.Platform.Core;

internal enum Callback
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    Pause,
    Focus,
    Quit,
}
