/*
 * Gives a weapon model its flashes, shells, magazine handling and sounds. Initialize must run
 * first: it finds the bones by name and copies the effect and audio templates onto the model. Fire
 * then drives the flash, the sound and, through AmmoFactory, the tracer. Fields for bones that the
 * model lacks stay null or empty, and the effects that need them are skipped.
 */
namespace Kestrane;

/// <summary>One weapon model with its muzzle flashes, shells, magazine and sounds.</summary>
public sealed class Arms : Component
{
    public const string ShotBoneName = "shot_fx";
    public const string ShellBoneName = "gilza_fx";
    public const string UnderbarrelBoneName = "gl_fx";
    public const string MagazineName = "magazine";

    ParticleEmitter[] fire = [];
    ParticleEmitter? shell;
    Node? shotBone;
    Node? magazineBone;
    AudioSource? source;
    AmmoFactory? factory;
    int cur;

    public required WeaponDataItem wdi { get; init; }

    public Node? underbarrelBone { get; private set; }

    public void Initialize(Template<AudioSource> audioTemplate, AmmoFactory ammoFactory)
    {
        factory = ammoFactory;
        source = audioTemplate.Copy(Node);
        shotBone = Node.Find(ShotBoneName);
        magazineBone = Node.Find(MagazineName);
        underbarrelBone = Node.Tree().Find(node => node.Name == UnderbarrelBoneName);
        if (shotBone is not null)
            fire = [.. wdi.BuildShotArray().Select(template => template.Copy(shotBone))];

        // Particles fly in world space, so shells leave the moving weapon and still fall free.
        if (Node.Find(ShellBoneName) is { } gilzaBone)
            shell = wdi.shell?.Copy(gilzaBone);
    }

    /// <param name="last">The last round of its burst, which rings out in full.</param>
    public void Fire(bool last, ShotInfo info)
    {
        // An unseen shot loses only its flash; the sound and the tracer do not depend on visible.
        if (info.visible && fire.Length > 0)
            Flash();
        // Earlier rounds of a burst use the short sound, or the full one if the weapon has no
        // short sound.
        source?.PlayOneShot(last ? wdi.shotSound : wdi.shortShotSound ?? wdi.shotSound);
        // Without a muzzle bone the tracer starts from the weapon's own node.
        if (info.useBullet)
            factory?.RunBullet((shotBone ?? Node).Position, info);
    }

    public void DropBulletShell() => shell?.Play();

    public void PlayReloadSound() => source?.PlayOneShot(wdi.reloadSound);

    public void HideMagazine() => magazineBone?.SetActive(false);

    public void ShowMagazine() => magazineBone?.SetActive(true);

    void Flash()
    {
        if (fire[cur].Node.Get<RunItAll>() is { } composite)
            composite.Run();
        else
            fire[cur].Play();
        // Successive shots take turns: three flashes give 0, 1, 2, 0. Fire calls this only when
        // there is at least one, so the remainder is never taken by zero.
        cur = (cur + 1) % fire.Length;
    }
}
