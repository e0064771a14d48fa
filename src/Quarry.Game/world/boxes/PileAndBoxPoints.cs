/// <summary>The points of a pile-and-box site as <see cref="PilePointBuilder"/> makes them.</summary>
/// <param name="PileStackPoint">The stone pad ("PileStackPoint") that piles one stone into one box.</param>
/// <param name="PilePoint">The standing spot ("PilePoint") beside the boxes; its work space is the one the pile-point upgrade raises.</param>
/// <param name="BoxesPoint">The row of box slots.</param>
/// <param name="CarryPoint">The pad ("BoxedPoint") where characters lift the filled boxes.</param>
public sealed record PileAndBoxPoints(PileStackPoint PileStackPoint, PilePoint PilePoint, BoxesPoint BoxesPoint, CarryPoint CarryPoint);
