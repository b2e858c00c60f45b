namespace Velloro.Engine;

/// <summary>Lets a scene be written as one nested declaration; each call returns the object it was made on.</summary>
public static class SceneObjectExtensions
{
    extension<T>(T self) where T : SceneObject
    {
        public T Add(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children) child.SetParent(self);
            return self;
        }

        public T With(params ReadOnlySpan<Behaviour> behaviours)
        {
            foreach (var behaviour in behaviours) self.Attach(behaviour);
            return self;
        }

        public T Named(string name)
        {
            self.Name = name;
            return self;
        }

        public T Inactive()
        {
            self.Active = false;
            return self;
        }

        /// <summary>Places the object in the world, relative to its parent.</summary>
        public T At(float x, float y, float z = 0)
        {
            self.LocalPosition = new(x, y, z);
            return self;
        }

        /// <summary>Names the object in the middle of a declaration, to hand it to a behaviour further on.</summary>
        public T As(out T variable) => variable = self;
    }
}
