/*
 * Builds the drawer of the team-mates' plans together with one overhead layer. The drawer gets a
 * callback rather than a finished plan: each call makes a new "Plan" node with its own path line,
 * while every plan receives the same layer as its root.
 */
using Kestrane.Planning;

namespace Kestrane.Assets;

/// <summary>The look of the team-mates' plans.</summary>
static class AllyPlanMarks
{
    public static AlliesPlanDrawer Build()
    {
        var root = Layer("AllyStuff", UiOrder.Overhead + 1);
        return new Node("Allies").With(root).Add(new AlliesPlanDrawer { allyFactory = () => Factory(root) });
    }

    static AllyFactory Factory(Node root)
    {
        // The path is made at once, one for each plan; aim lines and grenade areas are callbacks
        // that make a new mark per call.
        var path = GroundMarks.Line("Path", Colors.blue, 4);
        return new Node("Plan").With(path).Add(new AllyFactory
        {
            path = path,
            root = root,
            namePlateHeight = 34,
            abilityIcons = Catalogs.Abilities,
            abilityIcon = Overhead.AbilityIcon,
            allyAbilityStatusBar = IconBar,
            allyLine = () => GroundMarks.Line("Aim", Colors.blue.WithAlpha(0.75f), 2),
            allyGrenadeRadius = () => GroundMarks.Decal("Area", MarkTextures.Circle, Colors.blue, 2.4f),
        });
    }

    static AllyAbilityBar IconBar() =>
        Row().Gap(Theme.Tight).At(Anchor.Center).Pivot(Anchor.Bottom).Ref(out var holder)
            .Add(new AllyAbilityBar { holder = holder });
}
