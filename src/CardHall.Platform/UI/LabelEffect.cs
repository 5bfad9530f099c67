/*
 * Chooses what a label draws beneath its text, if anything.
 */
namespace CardHall.Platform.UI;

public enum LabelEffect
{
    None = 0,
    Shadow,
    Outline,
}
