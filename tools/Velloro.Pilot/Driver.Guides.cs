using Assets.Kestrune.Scripts;
using Assets.Kestrune.Scripts.UI;

namespace Velloro.Pilot;

// Doing as the menu's guides say.
public sealed partial class Driver
{
    /// <summary>The button that can be clicked through the spotlight's opening; null while there is no such thing.</summary>
    public Button? Spotlit => Masker.mask is { IsVisible: true, Opacity: 1 }
        ? Buttons.SingleOrDefault(button => Masker.maskCenter.Bounds.Contains(button.Bounds.Center))
        : null;

    static UIMasker Masker => Stage.FindAll<UIMasker>().Single();

    /// <summary>
    /// Clicks wherever the spotlight points until the guides say that all is set. In between it only plays the battle and closes
    /// what reports a result.
    /// </summary>
    /// <returns>Each step as "button: message", while the spotlight is still on it.</returns>
    public IEnumerable<string> FollowGuides()
    {
        string[] waysOn = ["Home", "Claim", "OK", "Close"];
        while (true)
        {
            WaitUntil(() => IsAllSet() || GameScript.IsRunningMatch || Spotlit is not null || WayOn() is not null, 90, "a guide");

            // What is about to open or to be pointed at comes first.
            Wait(1);
            if (IsAllSet()) yield break;
            if (GameScript.IsRunningMatch)
            {
                PlayMatch();
            }
            else if (Spotlit is { } button)
            {
                yield return $"{button.Name}: {Masker.labelLeft.Text}";
                ClickAt(PixelOf(Masker.maskCenter));
            }
            else if (WayOn() is { } name)
            {
                Click(name);
            }
        }

        bool IsAllSet() => Sees(Config.Script.tutorialCompleteTitle);

        // While its back button can be reached, the hangar is open over the menu.
        string? WayOn() => Masker.mask.IsVisible || CanClick("Back") ? null : waysOn.FirstOrDefault(CanClick);
    }

    /// <summary>Follows the guides to their end, and closes their last notice.</summary>
    public List<string> FinishGuides()
    {
        List<string> steps = [.. FollowGuides()];
        Click("OK");
        return steps;
    }
}
