namespace poke;

/// <summary>The layers of screens. A layer's value is the base of the drawing orders in it.</summary>
public enum ViewType
{
    Normal = 10,
    Pop = 10000,
    Notice = 15000,
    Top = 20000,
}
