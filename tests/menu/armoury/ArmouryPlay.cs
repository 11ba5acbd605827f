namespace Kestrane.Tests;

/// <summary>Weapons, parts and the way to their screens.</summary>
static class ArmouryPlay
{
    const byte Rifleman = 2;

    // Assault rifles: two of grade 1 and one of grade 2.
    public const short Patrol = 11;
    public const short Flint = 12;
    public const short Warlord = 47;

    public static void AddRecipe(this PlayerData profile, short weapon, int sets = 1)
    {
        foreach (var part in Enumerable.Repeat(KsData.data.weapon[weapon].parts, sets).SelectMany(parts => parts))
            profile.AddPart(part.weaponId, part.type);
    }

    public static int Copies(short weapon) => Game.pData.weapons.Count(copy => copy.uid == weapon);

    public static int PartsOfGrade(int grade) =>
        Game.pData.parts.Where(part => KsData.data.weapon[part.weaponUid].grade == grade).Sum(part => part.count);

    /// <summary>The menu on a profile with no parts and the rifleman selected, changed as the test needs.</summary>
    public static TestGame Start(Action<PlayerData> arrange) => TestGame.InMenu(profile =>
    {
        profile.parts.Clear();
        profile.selectedMercenary = profile.mercenaries.FindIndex(merc => merc.uid == Rifleman);
        arrange(profile);
    });

    public static WeaponSelectionScreen OpenWeapons(this TestGame game)
    {
        game.Click("weaponBtn");
        return game.Screens.weaponSelectionScreen;
    }

    public static WeaponsWorkshopTab OpenAssembly(this TestGame game)
    {
        game.Click("workshop");
        game.Click("Сборка оружия");
        return game.Screens.weaponsTab;
    }

    public static void Assemble(this TestGame game)
    {
        game.Click("assemble");
        game.AwaitAnswer();
    }

    public static MarketplaceScreen OpenMarket(this TestGame game)
    {
        game.Click("market");
        return game.Screens.marketplaceScreen;
    }
}
