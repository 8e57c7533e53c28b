namespace Varo.Engine.UI;

public enum EventTriggerType { PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit, BeginDrag, Drag, EndDrag, Scroll }

/// <summary>One kind of event and what runs when it arrives.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerEntry(EventTriggerType eventId) => EventId = eventId;

    public EventTriggerType EventId { get; }
    public UiEvent<PointerEventData> Callback { get; } = new();
}

/// <summary>
/// Pointer callbacks attached from code to any element. It takes every kind of pointer event, so like any handler
/// it keeps them from its ancestors: a trigger inside a scroll view takes the drag that would scroll it.
/// </summary>
public sealed class EventTrigger : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Entries in the order they run; several may share a kind.</summary>
    public List<EventTriggerEntry> Triggers { get; } = new();

    /// <summary>Adds a callback to the first entry of that kind, making the entry when there is none.</summary>
    public void AddListener(EventTriggerType type, Action<PointerEventData> callback)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == type)
            {
                Triggers[i].Callback.AddListener(callback);
                return;
            }
        var entry = new EventTriggerEntry(type);
        entry.Callback.AddListener(callback);
        Triggers.Add(entry);
    }

    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnPointerEnter(PointerEventData eventData) => Fire(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Fire(EventTriggerType.PointerExit, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);
    public void OnScroll(PointerEventData eventData) => Fire(EventTriggerType.Scroll, eventData);

    private void Fire(EventTriggerType type, PointerEventData eventData)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == type) Triggers[i].Callback.Invoke(eventData);
    }
}
