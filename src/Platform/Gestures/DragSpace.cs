namespace Platform.Gestures;

/// <summary>
/// Where a dragged object moves: in the plane facing the camera through the object, in a plane of a
/// given normal through the object, or onto whatever surface is under the finger.
/// </summary>
public enum DragSpace { CameraPlane, Plane, Surface }
