/*
 * Names three horizontal alignments; Left, being zero, is the default.
 */
namespace DinoPairs.Engine.Drawing;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
