namespace poke;

public enum eLoginType
{
    eGuist,
    eGoogle,
    eFaceBook,
    eApple,
}
