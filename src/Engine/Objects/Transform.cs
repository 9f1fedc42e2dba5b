namespace Tavern.Engine;

/// <summary>
/// Placement of a scene object and its place in the hierarchy. World values are composed through the parent chain
/// (translation, rotation, scale), so TransformPoint and InverseTransformPoint are exact inverses.
/// </summary>
public class Transform : Component
{
    internal Transform? m_Parent;
    internal readonly List<Transform> m_Children = new();
    internal Vector3 m_LocalPosition;
    internal Quaternion m_LocalRotation = Quaternion.identity;
    internal Vector3 m_LocalScale = Vector3.one;

    public Transform? parent
    {
        get => m_Parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.m_Parent is not null) t = t.m_Parent;
            return t;
        }
    }

    public int childCount => m_Children.Count;

    public Transform GetChild(int index) => m_Children[index];

    public virtual Vector3 localPosition
    {
        get => m_LocalPosition;
        set
        {
            if (value.x == m_LocalPosition.x && value.y == m_LocalPosition.y && value.z == m_LocalPosition.z) return;
            m_LocalPosition = value;
            LayoutChanged();
        }
    }

    public Quaternion localRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = Quaternion.Normalize(value);
            LayoutChanged();
        }
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set
        {
            if (value.x == m_LocalScale.x && value.y == m_LocalScale.y && value.z == m_LocalScale.z) return;
            m_LocalScale = value;
            LayoutChanged();
        }
    }

    /// <summary>Tells the engine's placement caches (the touch test's) that something moved.</summary>
    private protected static void LayoutChanged()
    {
        if (EngineRuntime.Current is { } runtime) runtime.LayoutVersion++;
    }

    public Vector3 localEulerAngles
    {
        get => m_LocalRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get => m_Parent is null ? localPosition : m_Parent.TransformPoint(localPosition);
        set => localPosition = m_Parent is null ? value : m_Parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => m_Parent is null ? m_LocalRotation : m_Parent.rotation * m_LocalRotation;
        set => localRotation = m_Parent is null ? value : Quaternion.Inverse(m_Parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, exact while no rotated parent has a non-uniform scale.</summary>
    public Vector3 lossyScale => m_Parent is null ? m_LocalScale : Vector3.Scale(m_Parent.lossyScale, m_LocalScale);

    public Vector3 forward => rotation * Vector3.forward;
    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;

    /// <summary>A point in this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var p = localPosition + m_LocalRotation * Vector3.Scale(m_LocalScale, point);
        return m_Parent is null ? p : m_Parent.TransformPoint(p);
    }

    /// <summary>A world point to this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
        => ParentToLocal(m_Parent is null ? point : m_Parent.InverseTransformPoint(point));

    /// <summary>A point in the parent's space to this transform's local space (one step of <see cref="InverseTransformPoint"/>).</summary>
    internal Vector3 ParentToLocal(Vector3 p)
    {
        var unrotated = Quaternion.Inverse(m_LocalRotation) * (p - localPosition);
        return new Vector3(Divide(unrotated.x, m_LocalScale.x), Divide(unrotated.y, m_LocalScale.y), Divide(unrotated.z, m_LocalScale.z));
    }

    /// <summary>Place in the drawing order of all loaded scenes, as last worked out by the interface system.</summary>
    internal int m_DrawOrder;

    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    public void Translate(Vector3 delta) => position += delta;
    public void Rotate(Vector3 eulerDegrees) => localRotation = m_LocalRotation * Quaternion.Euler(eulerDegrees);
    public void LookAt(Vector3 worldTarget) => rotation = Quaternion.LookRotation(worldTarget - position);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves this object under <paramref name="newParent"/> (or to the root of its scene for null).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == m_Parent || m_Dead) return;
        if (newParent is not null && newParent.m_Dead)
        {
            Log.Error($"Cannot parent {sceneObject.GetPath()} under a destroyed object", this);
            return;
        }
        if (newParent is not null && (newParent == this || newParent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent {sceneObject.GetPath()} under its own child {newParent.sceneObject.GetPath()}", this);
            return;
        }
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        sceneObject.Runtime.Reparent(this, newParent);
        if (!worldPositionStays) return;
        position = worldPos;
        rotation = worldRot;
        var parentScale = m_Parent?.lossyScale ?? Vector3.one;
        m_LocalScale = new Vector3(Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y), Divide(worldScale.z, parentScale.z));
        LayoutChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.m_Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by a path of names such as "Panel/Button"; inactive children are found too.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            Transform? next = null;
            foreach (var child in t.m_Children)
            {
                if (!child.m_Dead && child.sceneObject.name == part) { next = child; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => Siblings().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (EngineRuntime.Current is { } runtime) runtime.HierarchyVersion++;
        var list = Siblings();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public ChildEnumerator GetEnumerator() => new(this);

    private List<Transform> Siblings() => m_Parent?.m_Children ?? sceneObject.scene.m_RootTransforms;

    private protected static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    internal virtual void CopyPlacementFrom(Transform source)
    {
        m_LocalPosition = source.m_LocalPosition;
        m_LocalRotation = source.m_LocalRotation;
        m_LocalScale = source.m_LocalScale;
        LayoutChanged();
    }

    /// <summary>Walks the direct children by index, so a child added meanwhile does not break the loop.</summary>
    public struct ChildEnumerator
    {
        private readonly Transform m_Owner;
        private int m_Index;

        internal ChildEnumerator(Transform owner) { m_Owner = owner; m_Index = -1; }

        public Transform Current => m_Owner.m_Children[m_Index];

        public bool MoveNext() => ++m_Index < m_Owner.m_Children.Count;
    }
}
