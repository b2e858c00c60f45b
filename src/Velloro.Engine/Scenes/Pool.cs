namespace Velloro.Engine;

/// <summary>Reuses short-lived objects such as effects. A returned one waits inactive, and goes with its scene.</summary>
public static class Pool
{
    static readonly List<Member> Spare = [];

    /// <summary>An object of the template, enabled before this returns.</summary>
    /// <param name="position">Relative to the parent.</param>
    /// <param name="parent">The active scene if null.</param>
    public static SceneObject Spawn(Func<SceneObject> template, Vector3 position = default, SceneObject? parent = null)
    {
        var item = TakeSpare(template) ?? template().Inactive().With(new Member(template));
        item.LocalPosition = position;
        item.SetParent(parent ?? Stage.ActiveScene);
        item.Active = true;
        return item;
    }

    /// <summary>Puts a spawned object away; any other is destroyed.</summary>
    public static void Return(SceneObject item)
    {
        if (item.Find<Member>() is not { } member)
        {
            item.Destroy();
        }
        else if (item.Active)
        {
            item.Active = false;
            Spare.Add(member);
        }
    }

    static SceneObject? TakeSpare(Func<SceneObject> template)
    {
        for (var i = Spare.Count - 1; i >= 0; i--)
        {
            var member = Spare[i];
            if (member.IsDestroyed || member.Template != template) continue;
            Spare.RemoveAt(i);
            return member.Owner;
        }
        return null;
    }

    sealed class Member(Func<SceneObject> template) : Behaviour
    {
        public Func<SceneObject> Template => template;

        protected override void OnDestroyed() => Spare.Remove(this);
    }
}
