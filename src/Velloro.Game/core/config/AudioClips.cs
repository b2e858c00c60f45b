/*
 * Loads the game's sounds once, by field name, and keeps them in read-only fields. Constructing an
 * instance runs a load for each field in the order written, so the cost and any failure fall on
 * whoever constructs it. Config does that in a static initialiser, which makes the clips part of
 * Config's own start-up, and publishing new content does not reload them.
 */
namespace Assets.Kestrune.Scripts.Configs;

/// <summary>The game's sound effects and music.</summary>
public sealed class AudioClips
{
    /// <summary>
    /// The field's name is also the name that is loaded: nameof turns it into the text "colliding"
    /// at compile time. Renaming a field therefore asks for a different clip, and the stored sound
    /// has to be renamed with it.
    /// </summary>
    public readonly AudioClip colliding = AudioClip.Load(nameof(colliding));
    public readonly AudioClip falling = AudioClip.Load(nameof(falling));
    public readonly AudioClip explosion = AudioClip.Load(nameof(explosion));
    public readonly AudioClip staticHole = AudioClip.Load(nameof(staticHole));
    public readonly AudioClip dynamicHole = AudioClip.Load(nameof(dynamicHole));
    public readonly AudioClip shoot = AudioClip.Load(nameof(shoot));
    public readonly AudioClip turnChange = AudioClip.Load(nameof(turnChange));
    public readonly AudioClip win = AudioClip.Load(nameof(win));
    public readonly AudioClip lose = AudioClip.Load(nameof(lose));
    public readonly AudioClip draw = AudioClip.Load(nameof(draw));
    /// <summary>
    /// The suffix belongs to the requested name, which is "unlockBoxSFX" in full.
    /// </summary>
    public readonly AudioClip unlockBoxSFX = AudioClip.Load(nameof(unlockBoxSFX));
    public readonly AudioClip openBoxSFX = AudioClip.Load(nameof(openBoxSFX));
    public readonly AudioClip coins = AudioClip.Load(nameof(coins));
    public readonly AudioClip beep_short = AudioClip.Load(nameof(beep_short));
    public readonly AudioClip beep_long = AudioClip.Load(nameof(beep_long));
    public readonly AudioClip confirm2 = AudioClip.Load(nameof(confirm2));
    public readonly AudioClip cancel1 = AudioClip.Load(nameof(cancel1));
    public readonly AudioClip unitSet = AudioClip.Load(nameof(unitSet));
    public readonly AudioClip sell = AudioClip.Load(nameof(sell));
    public readonly AudioClip goExpedition = AudioClip.Load(nameof(goExpedition));
    public readonly AudioClip returnHome = AudioClip.Load(nameof(returnHome));
    public readonly AudioClip levelUp = AudioClip.Load(nameof(levelUp));
    public readonly AudioClip gachaRotating = AudioClip.Load(nameof(gachaRotating));
    public readonly AudioClip gachaPacking = AudioClip.Load(nameof(gachaPacking));
    public readonly AudioClip gachaSuccess = AudioClip.Load(nameof(gachaSuccess));
    public readonly AudioClip gachaFailed = AudioClip.Load(nameof(gachaFailed));

    public readonly AudioClip mainScene = AudioClip.Load(nameof(mainScene));
    public readonly AudioClip gameScene1 = AudioClip.Load(nameof(gameScene1));
    public readonly AudioClip gameScene2 = AudioClip.Load(nameof(gameScene2));
    public readonly AudioClip tutorial = AudioClip.Load(nameof(tutorial));
}
