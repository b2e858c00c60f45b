namespace Velloro.Scenes;

/// <summary>The icons that layouts use. Those from <see cref="Star"/> on are white, to be tinted.</summary>
public static class Art
{
    public static Sprite Coin => Icon("coin");
    public static Sprite Gem => Icon("gem");
    public static Sprite Video => Icon("video");
    public static Sprite Star => Icon("star");
    public static Sprite Check => Icon("check");
    public static Sprite Close => Icon("close");
    public static Sprite Warning => Icon("warning");

    public static Sprite Icon(string name) => Sprite.Load($"icons/{name}");
}
