using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// Delivers a named physics message to the components of one object. The component list is copied
/// into a reused buffer first, so a handler may add or remove components; an exception in a handler
/// is logged and the others still run.
/// </summary>
internal sealed class MessageSender
{
    private readonly Engine _engine;
    private readonly List<List<Component>> _buffers = new();
    private int _depth;

    public MessageSender(Engine engine) => _engine = engine;

    /// <param name="enabledOnly">Pointer messages skip disabled behaviours; contact messages reach them too, so a handler can re-enable its component.</param>
    public void Send<TArg>(GameObject go, string message, TArg argument, bool enabledOnly) where TArg : class
    {
        if (!go.ActiveInHierarchy) return;
        if (_depth == _buffers.Count) _buffers.Add(new List<Component>(8));
        var buffer = _buffers[_depth++];
        try
        {
            buffer.Clear();
            go.GetComponents(buffer);
            foreach (var c in buffer)
            {
                if (c.IsDestroyed || (enabledOnly && c is Behaviour { IsActiveAndEnabled: false })) continue;
                var handler = MessageHandlers<TArg>.For(c.GetType(), message);
                if (handler is null) continue;
                try { handler(c, argument); }
                catch (Exception e) { _engine.Log.Exception(e, $"{c.GetType().Name}.{message} on '{go.Name}'"); }
            }
        }
        finally
        {
            buffer.Clear();
            _depth--;
        }
    }
}
