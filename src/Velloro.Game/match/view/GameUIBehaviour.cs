namespace Assets.Kestrune.Scripts.Entities.Components;

/// <summary>The players' names, and resigning in two presses.</summary>
public sealed class GameUIBehaviour : Behaviour
{
    public required Label leftNickname;
    public required Label rightNickname;

    /// <summary>The confirmation, which the resign button shows and hides.</summary>
    public required SceneObject resignTextButton;

    public void OnResignButtonTapped() => resignTextButton.Active = !resignTextButton.Active;

    public void OnResignTextButtonTapped() => GameScript.Instance?.ResignGame();

    protected override void OnFirstFrame()
    {
        leftNickname.Text = Player.Players[0].NickName;
        rightNickname.Text = Player.Players[1].NickName;
    }
}
