/*
 * Selects which of a curve's three calculations is wanted: in, out or in-out.
 */
namespace Quillmere.App.Easing;

public enum eEasingCalc { CALC_IN, CALC_OUT, CALC_INOUT, CALC_MAX }
