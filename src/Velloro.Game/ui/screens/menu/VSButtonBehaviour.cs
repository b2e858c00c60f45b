namespace Assets.Kestrune.Scripts.UI;

/// <summary>The fuel on the versus button: a cell for each charge, the next one blinking as it comes back.</summary>
public sealed class VSButtonBehaviour : Behaviour
{
    public Label? infoLabel;
    public required Image[] fuelCells;
    public float chargingAnimationSpeed = 3;
    public float chargingBlightness = 0.8f;
    public string fuelFullText = "";

    protected override void OnFrame()
    {
        var fuel = Database.Instance.Fuel;
        var charges = fuel.Current;
        for (var i = 0; i < fuelCells.Length; i++) fuelCells[i].Alpha = i < charges ? 1 : 0;
        if (infoLabel is null) return;

        if (fuel.IsFull)
        {
            infoLabel.Text = fuel.ExtraFuel > 0 ? $"+ {fuel.ExtraFuel}" : fuelFullText;
            return;
        }
        var blink = (float)Math.Cos(chargingAnimationSpeed * Time.Now) * chargingBlightness;
        fuelCells.ElementAtOrDefault(charges)?.Alpha = Math.Max(0, blink);
        infoLabel.Text = fuel.LeftTimeToCharging.ToCountdown();
    }
}
