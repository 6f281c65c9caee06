/*
 * Picks the font face; FontLocator treats anything but Bold as regular.
 */
namespace DinoPairs.Engine.Window;

public enum FontWeight
{
    Regular,
    Bold,
}
