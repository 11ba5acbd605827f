namespace Kestrane.MainMenu;

/// <summary>A weapon over the parts that it is assembled from.</summary>
public sealed class WeaponAssembly : Component
{
    public required Template<WeaponPartView> partTemplate { get; init; }

    /// <summary>The rows that take the part views, an equal share each.</summary>
    public required IReadOnlyList<Node> rows { get; init; }

    public required GradeIcons weaponGradeIcons { get; init; }
    public required GradeIcons partGradeIcons { get; init; }
    public required WeaponPartIcons partIcons { get; init; }
    public required WeaponInfoView assembledWeaponInfo { get; init; }

    public List<WeaponPartView> parts { get; } = [];

    public void Initialize()
    {
        for (var i = 0; i < AssemblyRules.MostParts; i++)
            parts.Add(partTemplate.Copy(rows[i * rows.Count / AssemblyRules.MostParts]));
        HideAllParts();
    }

    /// <summary>Shows a weapon's recipe with how many of each part the player owns.</summary>
    public void Show(WeaponData wd)
    {
        assembledWeaponInfo.Setup(wd.name, KsData.weaponList[wd].icon, weaponGradeIcons.GetSpriteBy(wd.grade));
        HideAllParts();
        foreach (var (view, part) in parts.Zip(wd.parts))
            ShowPart(view, part);
    }

    void HideAllParts()
    {
        foreach (var view in parts)
            view.Node.SetActive(false);
    }

    void ShowPart(WeaponPartView view, WeaponPartData part)
    {
        var source = KsData.data.weapon[part.weaponId];
        view.gradeBg.Sprite = partGradeIcons.GetSpriteBy(source.grade);
        view.icon.Sprite = partIcons.GetSpriteBy(part.type);
        view.SetCount(AssemblyRules.OwnedCount(part));
        view.SetPartName(WeaponText.PartName(part.type));
        view.SetWeaponName(source.name);
        view.Node.SetActive(true);
    }
}
