namespace Assets.Kestrune.Scripts.UI;

/// <summary>Makes its button usable only if a rewarded video is ready when it appears.</summary>
public sealed class AdvertizementButton : Behaviour
{
    protected override void OnEnabled() => Owner.Get<Button>().Interactable = ADManager.IsReady;
}
