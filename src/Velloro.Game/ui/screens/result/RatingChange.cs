namespace Assets.Kestrune.Scripts.UI;

/// <summary>What a match did to the rating: a signed figure, in the colour of a gain, of a loss or of neither.</summary>
public sealed record RatingChange(Color Gain, Color Loss, Color Even)
{
    public void Show(Label label, GameScore score)
    {
        var change = score.RatingResult - score.myRating;
        label.Text = change.ToString("+#,0;-#,0;0");
        label.Color = change > 0 ? Gain : change < 0 ? Loss : Even;
    }
}
