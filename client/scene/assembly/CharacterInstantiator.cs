namespace Kestrane;

/// <summary>The character models by character id, and the figures that the menus display.</summary>
public sealed class CharacterInstantiator
{
    public const string ResourcePath = "CharacterInstantiator";

    public required IReadOnlyList<Template<Node>> characters { get; init; }

    public required Template<RPG> rpg { get; init; }

    /// <summary>How a figure stands once it has handed in its weapons.</summary>
    public required Func<AnimatorController> unarmed { get; init; }

    /// <summary>An armed model without sounds or effects, still inert: give it a parent to show it.</summary>
    public Node Create(CharacterData cd, int mainWeaponUid, TalentTree tree, GameData gameData)
    {
        var model = characters[cd.myId]();
        var links = model.Add(new Links());
        links.NewSetup();
        Links.Attach(Item(mainWeaponUid).prefab(), links.rHand);
        if (cd.clas == Pers.shooter)
            Links.Attach(Item(cd.slot).prefab(), links.pistol);
        if (cd.secondWeapon)
            Links.Attach(Item(cd.main2).prefab(), links.weapon2);
        if (AreaWeapons(cd, tree).Any(id => gameData.aoe[id].type == AoeType.rpg))
            Links.Attach(rpg(), links.rpg);

        var anim = model.Require<Animator>();
        anim.Controller = Item(mainWeaponUid).animator;
        anim.Advance(0);
        return model;

        WeaponDataItem Item(int weaponUid) => KsData.weaponList[gameData.weapon[weaponUid]];
    }

    static IEnumerable<int> AreaWeapons(CharacterData cd, TalentTree tree)
    {
        var learned = tree.LearnedSlots()
            .Where(slot => TalentTree.IsActive(slot) && cd.tree[slot] >= AbilityId.aoe)
            .Select(slot => cd.tree[slot] - AbilityId.aoe);
        return cd.clas == Pers.shooter ? learned : learned.Append(cd.slot);
    }
}
