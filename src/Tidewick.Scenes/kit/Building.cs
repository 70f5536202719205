namespace Tidewick.Scenes;

/// <summary>What any builder chains onto an object, in the interface or in the world.</summary>
public static class Building
{
    extension(SceneObject o)
    {
        /// <summary>
        /// Hands out the object, or the first <typeparamref name="T"/> on or under it, so that a field can be wired in passing.
        /// </summary>
        public SceneObject Ref<T>(out T reference) where T : Entity?
        {
            reference = o is T self ? self : o.Tree().SelectMany(part => part.Components).OfType<T>().FirstOrDefault()
                ?? throw new InvalidOperationException($"{o.Name} holds no {typeof(T).Name}.");
            return o;
        }

        /// <summary>Adjusts the first <typeparamref name="T"/> on or under the object.</summary>
        public SceneObject Set<T>(Action<T> adjust) where T : Entity
        {
            o.Ref(out T part);
            adjust(part);
            return o;
        }

        public SceneObject Named(string name) => o.Set<SceneObject>(self => self.Name = name);
        public SceneObject Tagged(string tag) => o.Set<SceneObject>(self => self.Tag = tag);
        public SceneObject Inactive() => o.Set<SceneObject>(self => self.SetActive(false));
        public SceneObject Scaled(float scale) => o.Set<SceneObject>(self => self.LocalScale = new Vector3(scale));

        /// <summary>Puts the object and all that is under it on a layer.</summary>
        public SceneObject OnLayer(int layer)
        {
            o.Tree().ForEach(part => part.Layer = layer);
            return o;
        }

        /// <summary>Sets the local position on the ground; height only decides what is drawn on top.</summary>
        public SceneObject Placed(float x, float z, float height = 0) =>
            o.Set<SceneObject>(self => self.LocalPosition = new Vector3(x, height, z));
    }
}
