namespace Assets.Kestrune.Scripts;

// Reading the content files.
public sealed partial class Config
{
    // In an order in which each file names only what an earlier one has defined.
    static readonly string[] Files =
    [
        "config.json", "texts.json", "parts.json", "units.json", "formations.json", "operators.json", "boxes.json",
        "shop.json", "quests.json",
    ];

    /// <summary>Reads and publishes the content in a folder.</summary>
    /// <exception cref="ContentException">The content is damaged or breaks a rule.</exception>
    public static void Load(string folder) => Read(folder).Publish();

    /// <summary>Reads and checks the content in a folder, leaving the game's configuration as it is.</summary>
    /// <exception cref="ContentException">The content is damaged or breaks a rule.</exception>
    public static Config Read(string folder)
    {
        var config = new Config();
        var reader = new ContentReader(folder);
        foreach (var file in Files)
            reader.Fill(config, file);
        new ContentRules(config, reader).Check();
        return config;
    }

    /// <summary>Makes this the configuration that the statics show.</summary>
    public void Publish()
    {
        foreach (var (index, formation) in formations.Index())
            formation.id = (byte)index;
        UnitType.UnitTypes = [.. unitTypeGroups.SelectMany(group => group.types)];
        Script = scripts.Skip(1).FirstOrDefault(table => table.language == _TextHelper.DeviceLanguage) ?? scripts[0];
        Instance = this;
    }
}
