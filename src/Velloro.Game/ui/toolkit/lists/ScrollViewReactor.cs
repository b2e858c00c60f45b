namespace Assets.Kestrune.Scripts.UI;

/// <summary>The detail panel of a list, told of every selection.</summary>
public class ScrollViewReactor : Behaviour
{
    public virtual void Set(Cell cell) { }
}
