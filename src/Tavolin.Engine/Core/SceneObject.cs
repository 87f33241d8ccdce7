namespace Tavolin.Engine;

/// <summary>
/// A node of the scene tree: a name, an active flag, a parent, ordered children (sibling order is draw
/// order) and components. Every object has a <see cref="RectTransform"/>. An object made without a
/// parent becomes a root of the current <see cref="SceneRunner"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    internal SceneObject? _parent;
    internal readonly List<SceneObject> _children = new();
    internal readonly List<Component> _components = new(2);
    internal bool _destroyQueued;
    internal SceneRunner? _runner;
    // The runner whose root list holds this object, so joining and leaving it need no search.
    internal SceneRunner? _rootOf;
    // Destroyed by the end-of-frame pass and still in its parent's (or runner's) list until that pass drops them all at once.
    internal bool _detachPending;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        this.name = name;
        rectTransform = new RectTransform { sceneObject = this };
        _components.Add(rectTransform);
        _runner = SceneRunner.current;
        if (parent is not null)
        {
            _parent = parent;
            _runner = parent._runner;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
        else
        {
            _runner?.addRoot(this);
        }
        rectTransform._awoken = true;
        SceneRunner.structureChanged();
    }

    public string name { get; set; }

    public RectTransform rectTransform { get; }

    /// <summary>The same as <see cref="rectTransform"/>.</summary>
    public RectTransform transform => rectTransform;

    public SceneObject? parent => _parent;

    /// <summary>The scene runner this object belongs to (null when none existed at creation).</summary>
    public SceneRunner? runner => _runner;

    public int childCount => _children.Count;

    public SceneObject getChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{name}' has {_children.Count} children");
        return _children[index];
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool activeInHierarchy => _activeInHierarchy && !isDestroyed;

    /// <summary>Activates or deactivates the object; components under it get onEnable/onDisable in tree order.</summary>
    public void setActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        _activeSelf = value;
        refreshActivity();
    }

    internal void refreshActivity()
    {
        bool now = _activeSelf && (_parent is null || _parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        for (int i = 0; i < _components.Count; i++) _components[i].refreshEnabledState();
        for (int i = 0; i < _children.Count; i++) _children[i].refreshActivity();
    }

    // ---- components ----

    /// <summary>Adds a component; its awake and onEnable run now if the object is active.</summary>
    public T addComponent<T>() where T : Component, new()
    {
        var c = new T();
        attach(c);
        return c;
    }

    /// <summary>Adds a component of a type known at run time (it needs a public parameterless constructor).</summary>
    public Component addComponent([System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(RectTransform))
            throw new ArgumentException($"'{type.Name}' is not a component type that can be added", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        attach(c);
        return c;
    }

    private void attach(Component c)
    {
        if (isDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object '{name}'");
        c.sceneObject = this;
        _components.Add(c);
        SceneRunner.structureChanged();
        c.refreshEnabledState();
    }

    internal void removeComponent(Component c)
    {
        if (_components.Remove(c)) SceneRunner.structureChanged();
    }

    /// <summary>The first component of type T on this object (interfaces allowed), or null.</summary>
    public T? getComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].isDestroyed) return t;
        return null;
    }

    public bool tryGetComponent<T>(out T component) where T : class
    {
        component = getComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void getComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].isDestroyed) results.Add(t);
    }

    /// <summary>The first T on this object or its descendants, in tree order (inactive ones skipped unless asked).</summary>
    public T? getComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = getComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < _children.Count; i++)
        {
            var found = _children[i].getComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, in tree order.</summary>
    public T[] getComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        getComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Adds every T on this object and its descendants to <paramref name="results"/>, in tree order.</summary>
    public void getComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        getComponents(results);
        for (int i = 0; i < _children.Count; i++) _children[i].getComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first T on this object or its ancestors.</summary>
    public T? getComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.getComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A descendant by a '/'-separated path of names ("Panel/Title"), or null.</summary>
    public SceneObject? find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            for (int i = 0; i < current._children.Count; i++)
                if (current._children[i].name == part && !current._children[i].isDestroyed) { next = current._children[i]; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>True when <paramref name="ancestor"/> is this object or one of its ancestors.</summary>
    public bool isChildOf(SceneObject ancestor)
    {
        for (var o = this; o is not null; o = o._parent)
            if (ReferenceEquals(o, ancestor)) return true;
        return false;
    }

    // ---- hierarchy ----

    internal void setParentInternal(SceneObject? newParent)
    {
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent is not null && newParent.isChildOf(this))
            throw new InvalidOperationException($"cannot make '{name}' a child of its own descendant '{newParent.name}'");
        if (_parent is not null) _parent._children.Remove(this);
        else _rootOf?.removeRoot(this);
        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            setRunner(newParent._runner);
        }
        else
        {
            _runner ??= SceneRunner.current;
            _runner?.addRoot(this);
        }
        SceneRunner.structureChanged();
        refreshActivity();
        rectTransform.markSubtreeMoved();
    }

    private void setRunner(SceneRunner? r)
    {
        if (ReferenceEquals(_runner, r)) return;
        _runner = r;
        for (int i = 0; i < _children.Count; i++) _children[i].setRunner(r);
    }

    internal List<SceneObject> siblings => _parent is not null ? _parent._children : (_runner?.roots ?? new List<SceneObject> { this });

    public int getSiblingIndex() => siblings.IndexOf(this);

    /// <summary>Moves the object among its siblings; later siblings draw on top.</summary>
    public void setSiblingIndex(int index)
    {
        var list = siblings;
        int current = list.IndexOf(this);
        if (current < 0) return;
        index = Math.Clamp(index, 0, list.Count - 1);
        if (index == current) return;
        list.RemoveAt(current);
        list.Insert(index, this);
        SceneRunner.structureChanged();
    }

    public void setAsFirstSibling() => setSiblingIndex(0);
    public void setAsLastSibling() => setSiblingIndex(int.MaxValue);

    // ---- destruction ----

    /// <summary>Destroys the object and everything under it at the end of the frame.</summary>
    public void destroy()
    {
        if (isDestroyed || _destroyQueued) return;
        _destroyQueued = true;
        var runner = _runner ?? SceneRunner.current;
        if (runner is null) destroyImmediate();
        else runner.queueDestroy(this);
    }

    /// <summary>Destroys the object and everything under it now: onDisable, then onDestroy, in tree order.</summary>
    public void destroyImmediate() => destroyNow(detach: true);

    /// <summary>
    /// Destroys the object now. Without <paramref name="detach"/> it stays in its parent's (or the
    /// runner's) list, for the caller to drop with others in one pass; returns false when it was
    /// destroyed already.
    /// </summary>
    internal bool destroyNow(bool detach)
    {
        if (isDestroyed) return false;
        _destroyQueued = true;
        disableTree();
        destroyTree();
        if (detach)
        {
            if (_parent is not null) _parent._children.Remove(this);
            else _rootOf?.removeRoot(this);
            _parent = null;
        }
        SceneRunner.structureChanged();
        return true;
    }

    private void disableTree()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c._enabledState)
            {
                c._enabledState = false;
                SceneRunner.safeCall(c, static x => x.onDisable(), "onDisable");
            }
        }
        for (int i = 0; i < _children.Count; i++) _children[i].disableTree();
    }

    private void destroyTree()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].tearDown();
        for (int i = 0; i < _children.Count; i++) _children[i].destroyTree();
        _activeInHierarchy = false;
        isDestroyed = true;
    }

    public override string ToString() => $"SceneObject '{name}'";
}
