namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Where in the content a value stands, such as <c>units.json: unitTypeGroups[1].types[0].rank</c>.</summary>
sealed record ContentPlace(string File, string Field = "")
{
    public ContentPlace this[string member] => new(File, Field == "" ? member : $"{Field}.{member}");

    public ContentPlace this[int index] => new(File, $"{Field}[{index}]");

    public ContentException Fault(string problem) => new(Field == "" ? $"{File}: {problem}" : $"{File}: {Field}: {problem}");
}
