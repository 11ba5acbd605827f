namespace Kestrane.MainMenu;

/// <summary>The grades that the menu treats specially. Those from common to very rare are made of parts.</summary>
public static class WeaponGrade
{
    public const int Basic = 0;
    public const int Common = 1;
    public const int VeryRare = 4;
    public const int Exclusive = 5;
}
