using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>A job that holds a task slot for some real time. Only its start is stored; the rest follows from the clock.</summary>
public abstract class MyTask : NullAsBool, IjsonSerializable
{
    public const string KEY_TYPE = "type";

    LongVar startAt = Time.UtcNow.Ticks;

    public DateTime StartAt { get => new(startAt, DateTimeKind.Utc); set => startAt = value.Ticks; }
    public DateTime EndAt => StartAt + Duration;

    /// <summary>Negative once the task is finished.</summary>
    public TimeSpan LeftTime => EndAt.LeftTime();

    public bool IsFinished => EndAt.IsExpired();
    /// <summary>0 at the start and 1 at the end.</summary>
    public float Progress => 1 - (float)(LeftTime / Duration);

    public int RequiredGemsToBoost => Config.Resources.GetRequredGemsForBoost(LeftTime);

    public abstract TaskType Type { get; }
    public abstract Sprite TypeIcon { get; }
    public abstract Sprite Image { get; }
    public abstract Sprite Background { get; }
    public abstract TimeSpan Duration { get; }

    /// <summary>The task's name in messages.</summary>
    public abstract override string ToString();

    void IjsonSerializable.FromJson(JsonNode node)
    {
        startAt = node.GetLong("startAt", Time.UtcNow.Ticks);
        FromJson(node);
    }

    void IjsonSerializable.ToJson(StringBuilder json)
    {
        ToJson(json.Open().Key(KEY_TYPE).PrintString(Type).Key("startAt").PrintLong(startAt));
        json.Close();
    }

    /// <summary>Reads the members of this kind.</summary>
    protected abstract void FromJson(JsonNode node);

    /// <summary>Writes the members of this kind.</summary>
    protected abstract void ToJson(StringBuilder json);
}
