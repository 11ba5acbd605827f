/*
 * Turns a rules character into an animated body in the scene. CreateFigure and CreateGhost both go
 * through CreateBody, which instantiates the model, sets up its links, then hangs noise, equipment
 * and the clip event receiver on it; the figure then gains a collider, ragdoll and fading, the
 * ghost its own speed and material. StandDown undoes the battle side of a figure and relies on the
 * ragdoll and fading components, so it doesn't suit a ghost.
 */
using Kestrane.Character.Animation;

namespace Kestrane;

/// <summary>Builds the bodies of a battle from rules characters: model, weapons, sounds, fading and ragdoll.</summary>
public sealed class BodyAssembler(BodyAssembler.Parts parts, MapShell map, AmmoFactory factory)
{
    public const int PlayerLayer = 8;

    const float HitRadius = 0.6f;
    const float HitHeight = 1.8f;

    /// <summary>What every body is made of, whoever the character is.</summary>
    public sealed record Parts
    {
        public required Template<Node> ghostPrefab { get; init; }
        public required Material ghostMaterial { get; init; }
        public required Template<ClothSounds> clothSoundPrefab { get; init; }
        public required Template<AudioSource> weaponAudioSourcePrefab { get; init; }
        public required Template<AudioSource> footstepsAudioSourcePrefab { get; init; }
        public required int moveMask { get; init; }
        public float hideSpeed { get; init; } = SmoothHide.DefaultSpeed;
    }

    /// <summary>
    /// A live figure. Its node also carries a <see cref="RagdollHelper"/> and a <see cref="SmoothHide"/>.
    /// </summary>
    public Body CreateFigure(Pers pers, bool visible)
    {
        var body = CreateBody(KsData.characterInstantiator.characters[pers.data.myId], pers);
        var model = body.Node;
        // The centre lies at half the height, 0.9 up, so the capsule spans 0 to 1.8 and its foot
        // rests on the model's origin.
        body.coll = model.Add(
            new CapsuleCollider { Center = Vector3.UnitY * HitHeight / 2, Radius = HitRadius, Height = HitHeight });
        model.Add(new RagdollHelper()).Initialize();
        // Runs after CreateBody has attached the weapons, so that the renderers collected here
        // include theirs. Fading reports visibility back through body.SetVisible.
        model.Add(new SmoothHide { SetActive = body.SetVisible })
            .Initialize(model.AllInTree<MeshRenderer>(), parts.hideSpeed, visible);
        return body;
    }

    /// <summary>The live, see-through body on which plans are previewed.</summary>
    public Body CreateGhost(Pers pers)
    {
        var body = CreateBody(parts.ghostPrefab, pers);
        body.playFX = false;
        // The character's speed acts as a factor on the default path speed.
        body.pathFollow.speed = pers.data.speed * PathFollow.DefaultSpeed;
        // Covers the weapons too, as they already hang in the model's tree.
        foreach (var renderer in body.Node.AllInTree<MeshRenderer>())
            renderer.Material = parts.ghostMaterial;
        return body;
    }

    /// <summary>Readies a figure, dead or alive, to be shown after the battle: upright, opaque and unarmed.</summary>
    public static void StandDown(Body body)
    {
        var (model, equipment) = (body.Node, body.equipment);
        // SmoothHide is still needed here to make the figure opaque at once; its removal therefore
        // comes last.
        model.Require<RagdollHelper>().Ragdolled = false;
        model.Require<SmoothHide>().SetAtOnce(visible: true);
        body.StopMove();
        body.ResetAction();
        body.anim.Play(AnimHash.idleState);
        body.anim.Controller = KsData.characterInstantiator.unarmed();
        // Slots that the character never filled are null and skipped.
        foreach (var arms in new[] { equipment.main1, equipment.main2, equipment.pistol })
            arms?.Node.Destroy();
        body.pathFollow.Remove();
        model.Require<SmoothHide>().Remove();
    }

    /// <summary>
    /// Looks at the abilities and not at the weapon slots, since the launcher comes with an
    /// ability.
    /// </summary>
    public static bool HaveRpg(Pers pers) =>
        pers.abilityList.abilities.Values.Any(ability => ability is AoeWeapon { type: AoeType.rpg });

    /// <summary>
    /// The order matters: links before noise and equipment, which attach to them; equipment before
    /// Advance, because it chooses the controller; Setup before the event handler, which takes
    /// body.noise and body.equipment.
    /// </summary>
    Body CreateBody(Template<Node> template, Pers pers)
    {
        var model = template();
        model.Layer = PlayerLayer;
        var body = model.Add(new Body
        {
            anim = model.Require<Animator>(),
            pathFollow = model.Add(new PathFollow { moveMask = parts.moveMask }),
            links = model.Add(new Links()),
        });
        body.links.NewSetup();
        body.Setup(CreateBodyNoise(body), CreateEquipment(body, pers));
        body.FindNestedGO();
        model.Add(new AnimEventsReceiver()).Setup(new TheAnimEventHandler(body.noise, body.equipment, body));
        // A step of zero time evaluates the newly set controller without moving the animation on,
        // so the model has its pose before it is spawned.
        body.anim.Advance(0);
        model.Spawn();
        return body;
    }

    /// <summary>
    /// Needs body.links to be set up, since the two foot sources and the cloth sounds are copied
    /// onto its bones. The sound check is passed as a method, so it is asked anew at each use.
    /// </summary>
    BodyNoise CreateBodyNoise(Body body)
    {
        var foot = parts.footstepsAudioSourcePrefab;
        var footsteps = new Footsteps(map, foot.Copy(body.links.leftAnkle), foot.Copy(body.links.rightAnkle));
        return new BodyNoise(footsteps, parts.clothSoundPrefab.Copy(body.links.chest), body.CanBePlayedSound);
    }

    /// <summary>
    /// The first main weapon is required, the other three are optional and stay null. It also sets
    /// the animator: the controller comes from the main weapon, and the pistol parameter is set
    /// after it, on the controller now in place.
    /// </summary>
    Equipment CreateEquipment(Body body, Pers pers)
    {
        var (cd, links) = (pers.data, body.links);
        var equipment = new Equipment(pers.ammunition, links, body.anim)
        {
            main1 = InstantiateWeaponInLink(pers.ammunition.main1.myId, links.rHand),
            main2 = cd.secondWeapon ? InstantiateWeaponInLink(cd.main2, links.weapon2) : null,
            pistol = cd.clas == Pers.shooter ? InstantiateWeaponInLink(cd.slot, links.pistol) : null,
            rpg = HaveRpg(pers) ? KsData.characterInstantiator.rpg.Copy(links.rpg) : null,
        };
        body.anim.Controller = equipment.main1.wdi.animator;
        body.anim.SetInt(AnimHash.pistolAnimParam, equipment.pistol?.wdi.pistolShotAnim ?? 0);
        return equipment;
    }

    Arms InstantiateWeaponInLink(int weaponUid, Node? bone)
    {
        // Two lookups: the uid gives an entry in the game data, and that entry is the key into the
        // weapon list, so the uid must not be used on the list directly.
        var item = KsData.weaponList[KsData.data.weapon[weaponUid]];
        var arms = item.prefab().Add(new Arms { wdi = item });
        Links.Attach(arms, bone);
        // Comes after wdi is set and the weapon hangs on its bone.
        arms.Initialize(parts.weaponAudioSourcePrefab, factory);
        return arms;
    }
}
