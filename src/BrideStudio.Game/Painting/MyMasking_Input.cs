// The canvas keeps the namespace its scenes know it by, not its folder's.
using System.Numerics;
using BrideStudio.Platform.Input;
using BrideStudio.Platform.Physics;

namespace ImageMasking;

public sealed partial class MyMasking
{
    public const int MaxFingers = 20;

    /// <summary>
    /// Positions are in canvas pixels with the fraction kept, since TryHit scales the texture
    /// coordinate by the canvas size.
    /// </summary>
    public Vector2 pixelUV;
    public Vector2 pixelUVOld;
    /// <summary>
    /// Slots go by finger id, not by place in the touch list, so a finger keeps its own stroke when
    /// others lift.
    /// </summary>
    public Vector2[] pixelUVs = new Vector2[MaxFingers];
    public Vector2[] pixelUVOlds = new Vector2[MaxFingers];
    public bool wentOutside;
    public bool wasTouching;

    // Presses that began over the UI belong to it until released (bit n: finger n; the pointer uses bit 0 of its own).
    private bool _pointerPressOnUi;
    private int _fingersPressedOnUi;
    private int _lastTouchFinger;

    /// <summary>
    /// Painting runs before the upload, so this frame's stamps can show at once. While stopTouch is
    /// set, a pending upload waits too.
    /// </summary>
    protected override void Update()
    {
        if (stopTouch) return;
        if (enableTouch) TouchPaint();
        else MousePaint();
        UploadIfDue();
    }

    private void ResetTouchTables()
    {
        Array.Clear(pixelUVs);
        Array.Clear(pixelUVOlds);
    }

    private void MousePaint()
    {
        var input = World.Input;
        var pressed = input.PointerPressed;
        var held = input.PointerHeld;
        if (pressed) _pointerPressOnUi = false;
        if (OverUi(input.PointerPosition))
        {
            if (pressed) _pointerPressOnUi = true;
            // A line dragged off the canvas onto the UI still ends where it last was on the canvas.
            if (input.PointerReleased && drawMode == DrawMode.ShapeLines) FinishPointerLine();
            return;
        }
        // The frame of the release is swallowed as well, so letting go over the canvas after a
        // press on the UI paints nothing and ends no line.
        if (_pointerPressOnUi)
        {
            if (!held) _pointerPressOnUi = false;
            return;
        }
        var screen = PointerScreenPoint();
        Vector2 hit = default;
        var hitKnown = false;
        var hitFound = false;
        // Casts the ray on first use and remembers a miss as well as a hit, so the checks below
        // share one raycast per frame and agree on its result.
        bool Cast(out Vector2 at)
        {
            if (!hitKnown)
            {
                hitFound = TryHit(screen, out hit);
                hitKnown = true;
            }
            at = hit;
            return hitFound;
        }

        if (pressed && useLockArea && !Cast(out _)) return;
        if (held)
        {
            if (!Cast(out var at))
            {
                wentOutside = true;
                return;
            }
            pixelUVOld = pixelUV;
            pixelUV = at;
            if (wentOutside)
            {
                // Coming back onto the canvas starts afresh: leaving at (10, 50) and returning at
                // (300, 50) makes both points (300, 50), so no stroke is joined across the gap.
                pixelUVOld = pixelUV;
                wentOutside = false;
            }
            ActAt(pixelUV, pressed);
            textureNeedsUpdate = true;
        }
        if (pressed)
        {
            if (!Cast(out _)) return;
            // Drops the end of the previous stroke, which would otherwise be joined to this press.
            pixelUVOld = pixelUV;
        }
        // The flag can still be set from an earlier frame whose upload was not due. The two points
        // are equal by then, so the join spans no distance.
        if (connectBrushStokes && textureNeedsUpdate)
        {
            JoinBetween(pixelUVOld, pixelUV);
            pixelUVOld = pixelUV;
            textureNeedsUpdate = true;
        }
        if (input.PointerReleased && drawMode == DrawMode.ShapeLines) FinishPointerLine();
    }

    /// <summary>
    /// The first pass lets one finger over the UI stop painting for all fingers this frame; the
    /// second paints finger by finger.
    /// </summary>
    private void TouchPaint()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var bit = FingerBit(t.FingerId);
            if (t.Phase == TouchPhase.Began) _fingersPressedOnUi &= ~bit;
            if (OverUi(t.Position))
            {
                if (t.Phase == TouchPhase.Began) _fingersPressedOnUi |= bit;
                return;
            }
        }
        // OverUi has already returned for a selection if there are touches, so this matters when
        // the list is empty: it holds back the line's end below.
        if (eventSystem?.Selected is not null) return;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var fid = t.FingerId;
            // Identifiers beyond the tables are not painted with.
            if ((uint)fid >= MaxFingers) continue;
            if ((_fingersPressedOnUi & FingerBit(fid)) != 0)
            {
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _fingersPressedOnUi &= ~FingerBit(fid);
                continue;
            }
            // Remembered because the line is finished only once the touch list is empty and no
            // finger is left to ask.
            _lastTouchFinger = fid;
            var began = t.Phase == TouchPhase.Began;
            if (began)
            {
                wasTouching = true;
                if (useLockArea)
                {
                    if (!TryHit(t.Position, out var at))
                    {
                        wentOutside = true;
                        return;
                    }
                    pixelUVs[fid] = at;
                    if (wentOutside)
                    {
                        pixelUVOlds[fid] = pixelUVs[fid];
                        wentOutside = false;
                    }
                }
            }
            if ((began || t.Phase == TouchPhase.Moved) && TryHit(t.Position, out var uv))
            {
                pixelUVOlds[fid] = pixelUVs[fid];
                pixelUVs[fid] = uv;
                ActAt(pixelUVs[fid], began);
                textureNeedsUpdate = true;
            }
            // Finger ids are reused: if finger 0 lifted at (10, 10) and lands at (200, 80), both
            // points become (200, 80) and the strokes stay apart.
            if (began) pixelUVOlds[fid] = pixelUVs[fid];
            if (connectBrushStokes && textureNeedsUpdate)
            {
                JoinBetween(pixelUVOlds[fid], pixelUVs[fid]);
                textureNeedsUpdate = true;
                pixelUVOlds[fid] = pixelUVs[fid];
            }
        }
        if (wasTouching && touches.Count == 0)
        {
            wasTouching = false;
            if (drawMode == DrawMode.ShapeLines) FinishTouchLine(pixelUVs[_lastTouchFinger]);
        }
    }

    /// <summary>
    /// C# takes an int shift count modulo 32, so id 32 would land on finger 0's bit. Ids outside 0
    /// to 31, negative ones included, get no bit.
    /// </summary>
    private static int FingerBit(int fid) => (uint)fid < 32 ? 1 << fid : 0;

    /// <summary>
    /// A selected UI element blocks the canvas wherever the point is; without an event system
    /// nothing counts as UI.
    /// </summary>
    private bool OverUi(Vector2 screenPoint) =>
        eventSystem is { } ui && (ui.IsPointerOverUi(screenPoint) || ui.Selected is not null);

    private Vector2 PointerScreenPoint()
    {
        if (isFollowObject && objectToFollow is not null && cam is not null)
        {
            var s = cam.WorldToScreenPoint(objectToFollow.Position);
            return new Vector2(s.X, s.Y);
        }
        return World.Input.PointerPosition;
    }

    /// <summary>The pixel position under a screen point, when the ray meets this canvas first.</summary>
    private bool TryHit(Vector2 screenPoint, out Vector2 pixel)
    {
        pixel = default;
        if (cam is null) return false;
        if (!World.Raycaster.Raycast(cam.ScreenPointToRay(screenPoint), paintLayerMask, out RaycastHit hit)) return false;
        // Another canvas in front on the same layer takes the hit: its coordinates are not ours.
        if (!ReferenceEquals(hit.Object, Object)) return false;
        // On a 1024 x 768 canvas, a coordinate of (0.5, 0.25) gives pixel (512, 192), counted from
        // the bottom row.
        pixel = new Vector2(hit.TextureCoord.X * texWidth, hit.TextureCoord.Y * texHeight);
        return true;
    }
}
