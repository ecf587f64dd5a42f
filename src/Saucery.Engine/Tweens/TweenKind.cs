/*
 * Labels a TweenInstance, through its Kind field, with the sort of value driven.
 */
namespace Saucery.Engine;

public enum TweenKind { Move, Scale, Rotate, Fade, Audio }
