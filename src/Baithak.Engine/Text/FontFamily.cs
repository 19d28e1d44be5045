/*
 * Chooses which named face Fonts.Primary tries first for Latin text.
 */
namespace Baithak.Engine.Text;

public enum FontFamily
{
    Sans,
    Serif,
}
