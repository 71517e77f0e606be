/*
 * A UI Automation client in a process of its own, as a screen reader is. It finds a window by its title and prints its
 * objects one a line, as "depth<TAB>control type<TAB>name", the window first, in UTF-8, with "<TAB>focused" after the one
 * that has the keyboard's focus; or it invokes the first object of a name, which Wine 8 cannot do yet. Windows' headers in MinGW declare little of the client's side, so what it calls is declared here and loaded from
 * uiautomationcore.dll.
 *
 *   uia-client TITLE tree        prints the objects
 *   uia-client TITLE invoke NAME invokes the object named NAME
 *
 * It ends with 0 when all went well, 2 when the window or the object was not found, and 3 when UI Automation refused.
 */
#include <windows.h>
#include <oleauto.h>
#include <stdio.h>

typedef void *Node;
typedef struct { int kind; } Condition; /* ConditionType_True is 0 */
typedef struct {
  Condition *view;
  int scope;
  int *properties;
  int propertyCount;
  int *patterns;
  int patternCount;
  int mode;
} CacheRequest;

enum { Parent, NextSibling, PreviousSibling, FirstChild, LastChild };
enum { NameProperty = 30005, ControlTypeProperty = 30003, HasKeyboardFocusProperty = 30008, InvokePattern = 10000, ScopeElement = 1, ModeFull = 1 };
enum { NotFound = 2, Refused = 3, MaxDepth = 8 };

static HRESULT (WINAPI *nodeFromHandle)(HWND, Node *);
static HRESULT (WINAPI *getPropertyValue)(Node, int, VARIANT *);
static HRESULT (WINAPI *navigate)(Node, int, Condition *, CacheRequest *, SAFEARRAY **, BSTR *);
static HRESULT (WINAPI *nodeFromVariant)(VARIANT *, Node *);
static HRESULT (WINAPI *getPatternProvider)(Node, int, void **);
static HRESULT (WINAPI *invoke)(void *);
static BOOL (WINAPI *nodeRelease)(Node);

static void print_utf8(const wchar_t *text) {
  char buffer[1024];
  int length = WideCharToMultiByte(CP_UTF8, 0, text, -1, buffer, sizeof buffer, NULL, NULL);
  if (length > 0) fwrite(buffer, 1, length - 1, stdout);
}

static int control_type(Node node) {
  VARIANT value;
  VariantInit(&value);
  if (FAILED(getPropertyValue(node, ControlTypeProperty, &value)) || value.vt != VT_I4) return 0;
  return value.lVal;
}

static int has_focus(Node node) {
  VARIANT value;
  VariantInit(&value);
  return SUCCEEDED(getPropertyValue(node, HasKeyboardFocusProperty, &value)) && value.vt == VT_BOOL && value.boolVal;
}

/* The name, which the caller frees, or an empty text. */
static BSTR name_of(Node node) {
  VARIANT value;
  VariantInit(&value);
  if (FAILED(getPropertyValue(node, NameProperty, &value)) || value.vt != VT_BSTR) return SysAllocString(L"");
  return value.bstrVal;
}

/* The node in a direction from another, or none. */
static Node step(Node from, int direction) {
  Condition all = {0};
  CacheRequest request = {&all, ScopeElement, NULL, 0, NULL, 0, ModeFull};
  SAFEARRAY *found = NULL;
  BSTR structure = NULL;
  Node next = NULL;
  if (FAILED(navigate(from, direction, &all, &request, &found, &structure)) || !found) return NULL;
  LONG at[2] = {0, 0};
  VARIANT element;
  VariantInit(&element);
  if (SUCCEEDED(SafeArrayGetElement(found, at, &element))) nodeFromVariant(&element, &next);
  SafeArrayDestroy(found);
  SysFreeString(structure);
  return next;
}

static void print_tree(Node node, int depth) {
  BSTR name = name_of(node);
  printf("%d\t%d\t", depth, control_type(node));
  print_utf8(name);
  printf(has_focus(node) ? "\tfocused\n" : "\n");
  SysFreeString(name);
  if (depth >= MaxDepth) return;
  for (Node child = step(node, FirstChild); child;) {
    print_tree(child, depth + 1);
    Node next = step(child, NextSibling);
    nodeRelease(child);
    child = next;
  }
}

/* The first node of a name below another, depth first; the caller releases it. */
static Node find(Node node, const wchar_t *wanted, int depth) {
  for (Node child = step(node, FirstChild); child;) {
    BSTR name = name_of(child);
    int same = wcscmp(name, wanted) == 0;
    SysFreeString(name);
    if (same) return child;
    Node below = depth < MaxDepth ? find(child, wanted, depth + 1) : NULL;
    if (below) {
      nodeRelease(child);
      return below;
    }
    Node next = step(child, NextSibling);
    nodeRelease(child);
    child = next;
  }
  return NULL;
}

int main(void) {
  int count;
  wchar_t **arguments = CommandLineToArgvW(GetCommandLineW(), &count);
  if (count < 3) {
    fprintf(stderr, "usage: uia-client TITLE tree | uia-client TITLE invoke NAME\n");
    return NotFound;
  }
  HMODULE core = LoadLibraryW(L"uiautomationcore.dll");
  nodeFromHandle = (void *)GetProcAddress(core, "UiaNodeFromHandle");
  getPropertyValue = (void *)GetProcAddress(core, "UiaGetPropertyValue");
  navigate = (void *)GetProcAddress(core, "UiaNavigate");
  nodeFromVariant = (void *)GetProcAddress(core, "UiaHUiaNodeFromVariant");
  getPatternProvider = (void *)GetProcAddress(core, "UiaGetPatternProvider");
  invoke = (void *)GetProcAddress(core, "InvokePattern_Invoke");
  nodeRelease = (void *)GetProcAddress(core, "UiaNodeRelease");

  HWND window = FindWindowW(NULL, arguments[1]);
  if (!window) {
    fprintf(stderr, "No window is called so.\n");
    return NotFound;
  }
  Node root = NULL;
  HRESULT result = nodeFromHandle(window, &root);
  if (FAILED(result)) {
    fprintf(stderr, "UiaNodeFromHandle failed: 0x%08lx\n", (unsigned long)result);
    return Refused;
  }

  if (wcscmp(arguments[2], L"tree") == 0) {
    print_tree(root, 0);
    return 0;
  }
  if (wcscmp(arguments[2], L"invoke") == 0 && count > 3) {
    Node target = find(root, arguments[3], 1);
    if (!target) {
      fprintf(stderr, "No object is called so.\n");
      return NotFound;
    }
    void *pattern = NULL;
    result = getPatternProvider(target, InvokePattern, &pattern);
    if (FAILED(result) || !pattern) {
      fprintf(stderr, "The object cannot be invoked: 0x%08lx\n", (unsigned long)result);
      return Refused;
    }
    result = invoke(pattern);
    if (FAILED(result)) {
      fprintf(stderr, "Invoking failed: 0x%08lx\n", (unsigned long)result);
      return Refused;
    }
    return 0;
  }
  fprintf(stderr, "Unknown command.\n");
  return NotFound;
}
