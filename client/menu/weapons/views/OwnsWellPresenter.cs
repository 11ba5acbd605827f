/*
 * Builds a row of portraits for the characters whose proficiency with the given weapon is Good,
 * leaving out the Basic and Poor ones. Each Show discards the earlier views and copies new ones
 * from the template.
 */
namespace Kestrane.MainMenu;

/// <summary>The row of characters who master a weapon.</summary>
public sealed class OwnsWellPresenter : Component
{
    public required Template<OwnsWellView> template { get; init; }
    public required CharacterIcons characterIcons { get; init; }
    public required ClassIcons classIcons { get; init; }

    public List<OwnsWellView> list { get; } = [];

    public void Show(short weaponUid)
    {
        list.DiscardAll();
        // Ordering by id keeps the characters in the same sequence for every weapon, whatever
        // order the dictionary yields.
        foreach (var cd in KsData.data.character.dict.Values.OrderBy(cd => cd.myId))
        {
            if (Proficiency.Of(cd.myId, weaponUid) == Proficiency.Good)
                list.Add(CreateView(cd));
        }
    }

    OwnsWellView CreateView(CharacterData cd)
    {
        var view = template.Copy(Node);
        view.icon.Sprite = characterIcons.GetIcon(cd.myId);
        view.classIcon.Sprite = classIcons.GetIcon(cd.clas);
        view.characterName.Text = cd.name;
        return view;
    }
}

/// <summary>One character's portrait, class and name.</summary>
public sealed class OwnsWellView : Component
{
    public required Image icon { get; init; }
    public required Image classIcon { get; init; }
    public required Label characterName { get; init; }
}
